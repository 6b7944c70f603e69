using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level044;

/// <summary>
/// A xylophone of five coloured bars, each with its own note. The song sheet by the door lists the
/// tune top to bottom in the bars' colours (lines left to right for low to high), so it can be
/// played with the sound off too.
/// </summary>
public static class Location044
{
    public const int Id = 44;

    /// <summary>The tune: the bars' symbols in the sheet's order.</summary>
    public const string ValidValue = "315342";

    private const float BarsY = -1.55f;
    private const float LongestBar = 1.2f;
    private const float BarSpriteLength = 1.2f;

    private static readonly (string Value, string Tone, string Colour, float X, float Length)[] Bars =
    [
        ("1", SoundNames.Tone1, "#e0503c", -1.6f, 1.2f),
        ("2", SoundNames.Tone2, "#f29a38", -0.8f, 1.08f),
        ("3", SoundNames.Tone3, "#f2d040", 0f, 0.96f),
        ("4", SoundNames.Tone4, "#6cc04a", 0.8f, 0.84f),
        ("5", SoundNames.Tone5, "#4a90d9", 1.6f, 0.72f),
    ];

    [Fragment("Locations/Location044")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id);
        room.Prop("Xylophone", "Level044/frame", new Vector3(0f, BarsY, 0f), 4.2f, 0.75f, RoomLayer.Furniture);
        AddSheet(room);

        var controller = room.Root.AddChild("Tune", new Level044ButtonController { validValue = ValidValue, controller = room.Controller })
            .GetComponent<Level044ButtonController>()!;
        foreach (var (value, tone, colour, x, length) in Bars)
        {
            var button = new Level044Button { value = value, btnController = controller };
            var bar = room.Root.AddChild(
                $"Bar{value}",
                new SpriteRenderer("Level044/bar", RoomLayer.Prop) { Color = Color.FromHex(colour) },
                new BoxCollider2D(0.5f, BarSpriteLength),
                new AudioSource { Clip = GameSounds.Find(tone) },
                button);
            bar.LocalPosition = new Vector3(x, BarsY + ((LongestBar - length) * 0.1f), 0f);
            bar.LocalScale = new Vector3(1f, length / BarSpriteLength, 1f);
            button.star = room.Star("Star", new Vector3(x, BarsY, 0f));
            controller.buttons.Add(button);
        }

        return room.Root;
    }

    /// <summary>The clue: one note per step of the tune, top to bottom, coloured like its bar and set on its bar's line.</summary>
    private static void AddSheet(Room room)
    {
        var sheet = room.Sprite("Sheet", "Level044/sheet", new Vector3(-1.8f, 1.5f, 0f), RoomLayer.Furniture);
        for (var i = 0; i < ValidValue.Length; i++)
        {
            var bar = Bars.First(b => b.Value == ValidValue[i].ToString());
            var line = ((int.Parse(bar.Value, System.Globalization.CultureInfo.InvariantCulture) - 3) * 0.13f) + 0.04f;
            var note = room.Sprite($"Note{i + 1}", "Level044/note", new Vector3(line, 1.05f - (i * 0.42f), 0f), RoomLayer.Furniture + 1, sheet);
            note.GetComponent<SpriteRenderer>()!.Color = Color.FromHex(bar.Colour);
        }
    }
}
