/*
 * Builds the room for level 45 and wires its puzzle together. Build puts one Level045Controller on
 * the room's root, then fills its lists of glasses and lamps from the Drinks and Lamps tables.
 * AddGlass ties each fruit to its glass through a shared Entity, whose onUse event the glass
 * subscribes to. From then on, each served glass asks the controller to check the whole list, and
 * the last one sets off the lamps and the door.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level045;

/// <summary>
/// Three glasses on a bar table, each on a coloured coaster, and three fruits on the floor: each
/// fruit goes into the glass whose coaster matches its colour. Served, the four lamps by the door
/// light up and cycle their colours, and the door opens.
/// </summary>
public static class Location045
{
    public const int Id = 45;

    private const float GlassY = -0.92f;

    private static readonly (string Fruit, string Fill, string Coaster, float GlassX, Vector3 FruitAt)[] Drinks =
    [
        ("strawberry", "red", "#e8384a", -0.6f, new Vector3(1.75f, -2.3f, 0f)),
        ("lime", "green", "#6cc04a", 0f, new Vector3(-2f, -2.3f, 0f)),
        ("grapes", "purple", "#9a5ac8", 0.6f, new Vector3(-1.4f, -2.28f, 0f)),
    ];

    /// <summary>
    /// The four start colours differ and the lamps step together, so no two aim for the same
    /// colour: after one step red, green, blue and yellow have become green, blue, yellow and red.
    /// </summary>
    private static readonly (Vector3 At, Level045Light.LampColor Color)[] Lamps =
    [
        (new Vector3(-1.85f, 2.3f, 0f), Level045Light.LampColor.RED),
        (new Vector3(1.85f, 2.3f, 0f), Level045Light.LampColor.GREEN),
        (new Vector3(-1.85f, 0.8f, 0f), Level045Light.LampColor.BLUE),
        (new Vector3(1.85f, 0.8f, 0f), Level045Light.LampColor.YELLOW),
    ];

    /// <summary>
    /// Indexed by LampColor's number, so the order must follow that enum. The values equal those in
    /// Level045Light, which makes the first colour change continue the cycle without a jump.
    /// </summary>
    private static readonly Color[] StartColors = [Color.Red, Color.Green, new(50f / 255f, 150f / 255f, 1f), new(1f, 0.922f, 0.016f)];

    [Fragment("Locations/Location045")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));
        room.Prop("Table", "Common/table", new Vector3(0f, RoomBuilder.FloorY, 0f), 2.2f, 0f, RoomLayer.Furniture);

        var controller = room.Root.Add(new Level045Controller { controller = room.Controller });
        foreach (var (fruit, fill, coaster, x, fruitAt) in Drinks)
        {
            controller.glasses.Add(AddGlass(room, controller, fruit, fill, coaster, x, fruitAt));
        }

        foreach (var (at, color) in Lamps)
        {
            room.Sprite("Lamp", "Level045/lamp", at, RoomLayer.Furniture);
            // Only the alpha is zero: the controller later fades the glow to 1, and the colour is
            // already in place by then.
            var glow = new SpriteRenderer("Level045/lamp_glow", RoomLayer.Furniture + 1) { Color = StartColors[(int)color].WithAlpha(0f) };
            var light = new Level045Light { color = color };
            // The glow and the light share a node because Level045Light looks up its renderer
            // there when it starts.
            room.Root.AddChild($"Light{controller.lights.Count + 1}", glow, light).LocalPosition = at + new Vector3(0f, -0.09f, 0f);
            controller.lights.Add(light);
        }

        return room.Root;
    }

    private static Level045Glass AddGlass(Room room, Level045Controller controller, string fruit, string fill, string coaster, float x, Vector3 fruitAt)
    {
        var position = new Vector3(x, GlassY, 0f);
        room.Sprite($"Coaster_{fill}", "Level045/coaster", position + new Vector3(0f, -0.4f, 0f), RoomLayer.Furniture + 1)
            .GetComponent<SpriteRenderer>()!.Color = Color.FromHex(coaster);
        var glassNode = room.Sprite($"Glass_{fill}", "Level045/glass", position, RoomLayer.Prop + 1);
        // Drawn one layer below the glass, so the drink appears inside it.
        var filled = room.Sprite("Filled", $"Level045/fill_{fill}", Vector3.Zero, RoomLayer.Prop, glassNode).GetComponent<SpriteRenderer>()!;
        filled.Color = Color.White.WithAlpha(0f);

        var item = new Entity { obj = glassNode };
        var fruitNode = room.Prop(fruit, $"Level045/{fruit}", fruitAt, 0.5f, 0.25f, RoomLayer.Item);
        fruitNode.Add(new BoxCollider2D(0.55f, 0.55f));
        fruitNode.Add(item);

        // The glass listens to the same Entity that the fruit carries, so only its own fruit can
        // fill it.
        var glass = new Level045Glass { item = item, sprite = filled, controller = controller, star = room.Star("Star", Vector3.Zero, glassNode) };
        glassNode.Add(glass);
        return glass;
    }
}
