using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level030;

/// <summary>
/// The thirtieth room: ten mice hide about the room, and a glass tank marked with ten lines
/// stands in the corner. Each mouse tapped runs into the tank; with all ten in, the door opens.
/// </summary>
public static class Location030
{
    public const int Id = 30;

    public static readonly Vector3 TankFoot = new(1.75f, RoomBuilder.FloorY, 0f);

    /// <summary>Where the mice sit: on the floor, on the shelves and on the door's threshold.</summary>
    public static readonly Vector3[] MousePositions =
    [
        new(-1.95f, -2.32f, 0f), new(-1.0f, -2.36f, 0f), new(-0.1f, -2.3f, 0f), new(0.75f, -2.36f, 0f),
        new(-1.85f, 0.8f, 0f), new(1.85f, 2.0f, 0f), new(-1.85f, 2.5f, 0f), new(0.45f, -0.02f, 0f),
        new(-0.7f, -3.3f, 0f), new(0.9f, -3.55f, 0f),
    ];

    private static readonly Vector2[] Shelves = [new(-1.85f, 0.4f), new(-1.85f, 2.1f), new(1.85f, 1.6f)];

    /// <summary>The tank's mouth, above its foot; the heap starts at its floor, nearly empty.</summary>
    private static readonly Vector3 MouthOffset = new(0f, 1.55f, 0f);
    private static readonly Vector3 HeapOffset = new(0f, -1.43f, 0f);
    private const float EmptyHeap = 0.05f;

    [Fragment("Locations/Location030")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));
        foreach (var shelf in Shelves)
        {
            room.Shelf("Shelf", shelf, 1f);
        }

        Room.AddShadow(room.Root, TankFoot, 1.2f);
        room.Sprite("TankBack", "Level030/tank_back", TankFoot, RoomLayer.Furniture);
        var mouth = room.Root.AddChild("TankMouth");
        mouth.LocalPosition = TankFoot + MouthOffset;
        var heap = room.Sprite("Tank", "Level030/heap", HeapOffset, RoomLayer.Prop, mouth);
        heap.LocalScale = new Vector3(1f, EmptyHeap, 1f);
        var tank = heap.Add(new Level030Tank { spriteOnMove = "Level030/mouse_run", door = room.Door, controller = room.Controller });
        room.Sprite("TankGlass", "Level030/tank_front", TankFoot, RoomLayer.Item + 5);

        for (var i = 0; i < MousePositions.Length; i++)
        {
            var position = MousePositions[i];
            var mouse = room.Sprite($"Mouse{i + 1}", "Level030/mouse", position, RoomLayer.Item);
            mouse.GetComponent<SpriteRenderer>()!.FlipX = position.X > TankFoot.X;
            Room.AddShadow(mouse, new Vector3(0f, -0.17f, 0f), 0.5f);
            mouse.Add(new BoxCollider2D(0.7f, 0.5f));
            mouse.Add(new Level030Mouse { tankController = tank, star = room.Star($"StarMouse{i + 1}", position) });
        }

        return room.Root;
    }
}
