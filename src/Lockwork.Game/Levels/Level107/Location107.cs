using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level107;

/// <summary>
/// Three painted cubes on a table and four dark glass lamps beside the door. Tapping a cube turns
/// it to its next colour; three of a colour light a lamp in it and scramble the cubes. All four
/// colours lit open the door.
/// </summary>
public static class Location107
{
    public const int Id = 107;

    /// <summary>The cubes' start colours, one step behind what shows (red, blue, yellow).</summary>
    public static readonly Level107CubeColor[] StartColors = [Level107CubeColor.YELLOW, Level107CubeColor.GREEN, Level107CubeColor.BLUE];

    private const float CubeSpacing = 0.95f;

    private static readonly Vector3 TableFoot = new(0f, -2.4f, 0f);

    /// <summary>The table's top lies this far above its foot.</summary>
    private const float TableHeight = 1.16f;

    private static readonly Vector3[] LampPositions = [new(-1.95f, 0.35f, 0f), new(1.95f, 0.35f, 0f), new(-1.95f, -0.6f, 0f), new(1.95f, -0.6f, 0f)];

    [Fragment("Locations/Location107")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));
        room.Prop("Table", "Common/table", TableFoot, shadowWidth: 3.6f, drop: 0f, RoomLayer.Furniture).LocalScale = new Vector3(1.7f, 1f, 1f);

        var box = room.Root.AddChild("Cubes", new Level107BoxController { controller = room.Controller, door = room.Door })
            .GetComponent<Level107BoxController>()!;
        for (var i = 0; i < LampPositions.Length; i++)
        {
            room.Sprite($"LampBase{i + 1}", "Level107/lamp_base", LampPositions[i], RoomLayer.Furniture);
            var lamp = room.Hidden($"Lamp{i + 1}", "Level107/lamp_glow", LampPositions[i] + new Vector3(0f, 0.08f, 0f), RoomLayer.Prop);
            box.lamps.Add(lamp.GetComponent<SpriteRenderer>()!);
        }

        var cubeY = TableFoot.Y + TableHeight + 0.4f;
        for (var i = 0; i < StartColors.Length; i++)
        {
            box.cubes.Add(AddCube(room, box, i, new Vector3((i - 1) * CubeSpacing, cubeY, 0f)));
        }

        return room.Root;
    }

    private static Level107Cube AddCube(Room room, Level107BoxController box, int index, Vector3 position)
    {
        var node = room.Prop($"Cube{index + 1}", "Level107/cube_side", position, shadowWidth: 0.9f, drop: 0.4f, RoomLayer.Prop);
        node.Add(new BoxCollider2D(0.9f, 1.05f) { Offset = new Vector2(0.05f, 0.1f) });
        var front = room.Sprite("Front", "Level107/cube_front", Vector3.Zero, RoomLayer.Prop + 1, node);
        var top = room.Sprite("Top", "Level107/cube_top", new Vector3(0.1f, 0.51f, 0f), RoomLayer.Prop + 1, node);
        room.Sprite("Edges", "Level107/cube_edges", new Vector3(0.1f, 0.11f, 0f), RoomLayer.Prop + 2, node);
        return node.Add(new Level107Cube
        {
            cubeFace1 = front.GetComponent<SpriteRenderer>()!,
            cubeFace2 = top.GetComponent<SpriteRenderer>()!,
            cubesController = box,
            cubeColor = StartColors[index],
            star = room.Star("Star", new Vector3(0f, 0f, -0.05f), node),
        });
    }
}
