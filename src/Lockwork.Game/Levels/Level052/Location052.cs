using System.Globalization;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level052;

/// <summary>
/// A keypad lock beside the door. Four paper tags hang on the peg rail under the door, one digit
/// each: read left to right they are the code.
/// </summary>
public static class Location052
{
    public const int Id = 52;

    public const string Code = "7294";

    private static readonly Vector3 KeypadPosition = new(1.82f, 0.2f, 0f);
    private static readonly Vector3 RailPosition = new(0f, -0.75f, 0f);
    private static readonly Color Ink = new(0.24f, 0.16f, 0.1f);

    /// <summary>The tags' pegs, from the rail's centre; a tag hangs 0.09 below its peg.</summary>
    private static readonly float[] PegX = [-0.9f, -0.3f, 0.3f, 0.9f];

    [Fragment("Locations/Location052")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));
        AddTags(room);

        var keypad = room.Sprite("Keypad", "Level052/keypad", KeypadPosition);
        keypad.Add(new BoxCollider2D(0.96f, 1.36f));
        keypad.Add(new Level052Keyboard
        {
            controller = room.Controller,
            validValue = Code,
            star = room.Star("StarKeypad", KeypadPosition),
        });

        room.Prop("Crate", "Common/crate_closed", new Vector3(-1.7f, RoomBuilder.FloorY, 0f), shadowWidth: 1.3f, drop: 0f);
        room.Prop("Candle", "Common/candle", new Vector3(-1.6f, RoomBuilder.FloorY + 1.53f, 0f), 0.5f, 0.42f);
        return room.Root;
    }

    /// <summary>The clue: one digit of the code inked on each tag.</summary>
    private static void AddTags(Room room)
    {
        var rail = room.Sprite("PegRail", "Level052/peg_rail", RailPosition, RoomLayer.Furniture);
        for (var i = 0; i < Code.Length; i++)
        {
            var tag = room.Sprite($"Tag{i + 1}", "Level052/tag", new Vector3(PegX[i], 0.03f, 0f), RoomLayer.Furniture + 1, rail);
            tag.LocalRotation = new Vector3(0f, 0f, (i % 2 == 0 ? 1f : -1f) * 4f);
            tag.AddChild("Digit", new TextMesh(Code[i].ToString(CultureInfo.InvariantCulture), 26f, RoomLayer.Furniture + 2) { Color = Ink, Bold = true })
                .LocalPosition = new Vector3(0f, -0.56f, 0f);
        }
    }
}
