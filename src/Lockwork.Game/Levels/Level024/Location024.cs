using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level024;

/// <summary>
/// A keypad beside the door and four jars of berries on the table under it: the berries in each
/// jar, left to right, are the code.
/// </summary>
public static class Location024
{
    public const int Id = 24;

    /// <summary>The berries in the jars, left to right.</summary>
    public const string Code = "3142";

    private const float JarSpacing = 0.48f;

    private static readonly Vector3 KeypadPosition = new(1.85f, 1.1f, 0f);
    private static readonly Vector3 TablePosition = new(0f, RoomBuilder.FloorY, 0f);
    private const float JarY = -0.99f;

    /// <summary>Where the berries lie in a jar, bottom first, from the jar's centre.</summary>
    private static readonly Vector3[] Pile = [new(-0.1f, -0.2f, 0f), new(0.1f, -0.2f, 0f), new(0f, -0.03f, 0f), new(-0.08f, 0.14f, 0f)];

    [Fragment("Locations/Location024")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        var shelfTop = room.Shelf("Shelf", new Vector2(-1.85f, 0.9f), 1f);
        room.Sprite("Candle", "Common/candle", new Vector3(-1.85f, shelfTop + 0.41f, 0f));
        room.Prop("Table", "Common/table", TablePosition, shadowWidth: 2.2f, drop: 0f, RoomLayer.Furniture);

        for (var i = 0; i < Code.Length; i++)
        {
            var x = (i - ((Code.Length - 1) / 2f)) * JarSpacing;
            var jar = room.Prop($"Jar{i + 1}", "Level024/jar", new Vector3(x, JarY, 0f), shadowWidth: 0.5f, drop: 0.34f, RoomLayer.Prop + 2);
            for (var b = 0; b < Code[i] - '0'; b++)
            {
                room.Sprite($"Berry{b + 1}", "Level024/berry", Pile[b], RoomLayer.Prop + 1, jar);
            }
        }

        var keypad = room.Sprite("Keypad", "Level024/keypad", KeypadPosition);
        keypad.Add(new BoxCollider2D(0.96f, 1.36f));
        keypad.Add(new Level024Keyboard
        {
            controller = room.Controller,
            validValue = Code,
            door = room.Door,
            star = room.Star("StarKeypad", KeypadPosition),
        });
        return room.Root;
    }
}
