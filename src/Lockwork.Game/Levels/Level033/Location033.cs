using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level033;

/// <summary>
/// Three cheeses stacked on the right-hand plate, a mouse hole behind the blue one on the left. The
/// painting by the door shows the stack on the blue plate: moved there one at a time, never a
/// bigger cheese on a smaller, they bring the mouse out and the door opens.
/// </summary>
public static class Location033
{
    public const int Id = 33;

    /// <summary>The plates left to right; the first (the blue one) is the target.</summary>
    public static readonly float[] PlateXs = [-1.5f, 0f, 1.5f];

    /// <summary>The plate the cheeses start on.</summary>
    public const int StartPlate = 2;

    private const float PlateY = -3.4f;
    private static readonly Vector3 MouseHolePosition = new(-0.95f, RoomBuilder.FloorY + 0.2f, 0f);
    private const float MouseInsideScale = 0.45f;

    /// <summary>The starting stack, bottom first.</summary>
    private static readonly (string Name, string Sprite, Level033Cheese.Type Type)[] Stack =
    [
        ("CheeseBig", "Level033/cheese_big", Level033Cheese.Type.BIG),
        ("CheeseMiddle", "Level033/cheese_middle", Level033Cheese.Type.MIDDLE),
        ("CheeseSmall", "Level033/cheese_small", Level033Cheese.Type.SMALL),
    ];

    [Fragment("Locations/Location033")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));
        room.Sprite("Painting", "Level033/painting", new Vector3(-1.72f, 1.4f, 0f), RoomLayer.Furniture);
        var shelfTop = room.Shelf("CandleShelf", new Vector2(1.85f, 0.8f), 1f);
        room.Sprite("Candle", "Common/candle", new Vector3(1.85f, shelfTop + 0.41f, 0f));

        var hole = room.Sprite("MouseHole", "Level033/mouse_hole", MouseHolePosition, RoomLayer.Furniture + 1);
        var mouse = room.Sprite("Mouse", "Level033/mouse", Vector3.Zero, RoomLayer.Furniture + 2, hole);
        mouse.LocalScale = new Vector3(MouseInsideScale, MouseInsideScale, 1f);
        var hatch = room.Sprite("Hatch", "Level033/hatch", Vector3.Zero, RoomLayer.Furniture + 3, hole);

        var placeController = room.Root.AddChild("Plates", new Level033PlaceController
        {
            door = hatch.GetComponent<SpriteRenderer>()!,
            mouse = mouse,
            controller = room.Controller,
        }).GetComponent<Level033PlaceController>()!;

        for (var i = 0; i < PlateXs.Length; i++)
        {
            var position = new Vector3(PlateXs[i], PlateY, 0f);
            var plate = room.Prop($"Plate{i}", i == 0 ? "Level033/plate_target" : "Level033/plate", position, shadowWidth: 1.5f, drop: 0.05f, RoomLayer.Prop - 1);
            plate.Add(new BoxCollider2D(1.4f, 1.4f) { Offset = new Vector2(0f, 0.55f) });
            var place = plate.Add(new Level033Plase
            {
                placeController = placeController,
                star = room.Star($"StarPlate{i}", position + new Vector3(0f, 0.5f, 0f)),
            });
            placeController.places.Add(place);
            if (i == StartPlate)
            {
                StackCheeses(room, plate);
            }
        }

        return room.Root;
    }

    private static void StackCheeses(Room room, Node plate)
    {
        for (var i = 0; i < Stack.Length; i++)
        {
            var (name, sprite, type) = Stack[i];
            room.Sprite(name, sprite, Level033Plase.StackSpots[i], RoomLayer.Prop, plate)
                .Add(new Level033Cheese { type = type });
        }
    }
}
