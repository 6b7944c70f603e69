using System.Globalization;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level039;

/// <summary>
/// A safe dial of eight positions under the door. The note on the wall gives the code, each digit
/// with the way to turn the dial to it; the lamps on the right light one by one as digits are taken.
/// </summary>
public static class Location039
{
    public const int Id = 39;

    /// <summary>The code: clockwise to 5, anticlockwise to 2, clockwise to 7, anticlockwise to 4.</summary>
    public const string ValidValue = "5274";

    /// <summary>The way to each digit, as the dial reads it: 0 = to lower positions (clockwise).</summary>
    private const string Directions = "0101";

    public static readonly Vector3 DialPosition = new(0f, -1.5f, 0f);

    private const float DialRadius = 0.8f;
    private const float DigitRadius = 0.5f;
    private const float DigitFont = 22f;
    private const float NoteFont = 28f;

    private static readonly Vector3 NotePosition = new(-1.85f, 1.5f, 0f);
    private static readonly Vector3 PanelPosition = new(1.85f, 1.5f, 0f);
    private static readonly Color Ink = Color.FromHex("#3b2a1a");

    [Fragment("Locations/Location039")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));
        room.Prop("Plate", "Level039/plate", new Vector3(0f, RoomBuilder.FloorY, 0f), 2.2f, 0f, RoomLayer.Furniture);
        AddNote(room);
        room.Sprite("LampPanel", "Level039/lamp_panel", PanelPosition, RoomLayer.Furniture);
        var lamps = Enumerable.Range(0, ValidValue.Length)
            .Select(i => room.Hidden($"Lamp{i + 1}", "Level039/lamp", PanelPosition + new Vector3(0f, 0.66f - (i * 0.44f), 0f), RoomLayer.Furniture + 1).GetComponent<SpriteRenderer>()!)
            .ToList();

        var pointer = room.Sprite("Pointer", "Level039/pointer", DialPosition + new Vector3(0f, DialRadius + 0.1f, 0f), RoomLayer.Prop + 2);
        var dial = room.Sprite("Dial", "Level039/dial", DialPosition);
        dial.Add(new CircleCollider2D(DialRadius));
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.PI / 4f;
            dial.AddChild($"Digit{k}", new TextMesh(k.ToString(CultureInfo.InvariantCulture), DigitFont, RoomLayer.Prop + 1) { Color = Ink, Bold = true })
                .LocalPosition = new Vector3(MathF.Sin(angle) * DigitRadius, MathF.Cos(angle) * DigitRadius, 0f);
        }

        dial.Add(new Level039Wheel
        {
            validValue = ValidValue,
            arrow = pointer,
            door = room.Door,
            controller = room.Controller,
            star = room.Star("Star", DialPosition + new Vector3(DialRadius * 0.7f, 0f, 0f)),
            lamps = lamps,
        });
        return room.Root;
    }

    /// <summary>The clue: each digit of the code with a curved arrow for the way to turn to it.</summary>
    private static void AddNote(Room room)
    {
        var note = room.Sprite("Note", "Level039/note", NotePosition, RoomLayer.Furniture);
        for (var i = 0; i < ValidValue.Length; i++)
        {
            var y = 0.55f - (i * 0.38f);
            note.AddChild($"Digit{i + 1}", new TextMesh(ValidValue[i].ToString(), NoteFont, RoomLayer.Furniture + 1) { Color = Ink, Bold = true })
                .LocalPosition = new Vector3(-0.2f, y, 0f);
            var turn = room.Sprite($"Turn{i + 1}", "Level039/turn", new Vector3(0.18f, y, 0f), RoomLayer.Furniture + 1, note);
            turn.LocalScale = new Vector3(0.55f, 0.55f, 1f);
            turn.GetComponent<SpriteRenderer>()!.FlipX = Directions[i] == '1';
        }
    }
}
