/*
 * Builds the room's node tree and wires the pads to the object that plays and checks the tune.
 * Build creates the Level106Value first, since AddPad hands it to each button as the target for
 * taps. The finished buttons are then looked up by name to fill the tune's playing order, and the
 * expected entry is derived from that same list, so the demonstration and the answer cannot drift
 * apart.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level106;

/// <summary>
/// Four stone pads in a bronze frame, each rimmed in its colour. The room plays a tune on them,
/// flashing each pad as its tone sounds; the player repeats it, and a wrong pad plays it again.
/// </summary>
public static class Location106
{
    public const int Id = 106;

    /// <summary>
    /// Pad centres lie 0.84 apart, so colliders of 0.74 leave a gap of 0.10 between neighbours.
    /// </summary>
    private const float PadSize = 0.74f;
    private static readonly Vector3 PlayAgainPosition = new(1.72f, -2.3f, 0f);

    private static readonly Vector3 FrameCentre = new(0f, -1.45f, 0f);

    /// <summary>
    /// Names must be unique, as they become dictionary keys, and each name in Tune must appear here
    /// or Build throws.
    /// </summary>
    public static readonly (string Name, string Value, string Tone, Color32 Color, Vector2 Offset)[] Pads =
    [
        ("PadRed", "1", SoundNames.Tone1, new(230, 75, 65), new(-0.42f, 0.42f)),
        ("PadYellow", "2", SoundNames.Tone3, new(245, 200, 55), new(0.42f, 0.42f)),
        ("PadGreen", "3", SoundNames.Tone5, new(95, 200, 85), new(-0.42f, -0.42f)),
        ("PadBlue", "4", SoundNames.Tone8, new(75, 135, 240), new(0.42f, -0.42f)),
    ];

    /// <summary>The tune, as the pads the room plays in turn.</summary>
    public static readonly string[] Tune = ["PadGreen", "PadRed", "PadBlue", "PadYellow", "PadRed"];

    [Fragment("Locations/Location106")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));
        room.Prop("Frame", "Level106/frame", FrameCentre, shadowWidth: 2.2f, drop: 0.95f, RoomLayer.Furniture);

        var tune = room.Root.AddChild("Tune", new Level106Value { controller = room.Controller, door = room.Door })
            .GetComponent<Level106Value>()!;
        var pads = Pads.ToDictionary(pad => pad.Name, pad => AddPad(room, tune, pad));
        // PadRed occurs twice in Tune, so the same button instance is listed twice.
        tune.buttons.AddRange(Tune.Select(name => pads[name]));
        // Joins the pad values in playing order, here 3, 1, 4, 2, 1, giving "31421"; the list must
        // be filled first.
        tune.validValue = string.Concat(tune.buttons.Select(button => button.value));
        tune.captions = tune.Node.Add(new TuneCaptions { offset = Vector3.Zero });
        // PlayAgain does not check IsActive itself, so the condition is passed along with it.
        ReplayButton.Add(room, PlayAgainPosition, () => !tune.IsActive, tune.PlayAgain);

        room.Prop("Candle", "Common/candle", new Vector3(-1.75f, RoomBuilder.FloorY + 0.45f, 0f), 0.5f, 0.42f);
        return room.Root;
    }

    private static Level106Button AddPad(Room room, Level106Value tune, (string Name, string Value, string Tone, Color32 Color, Vector2 Offset) pad)
    {
        var at = FrameCentre + new Vector3(pad.Offset, 0f);
        room.Sprite($"{pad.Name}Rim", "Level106/rim", at, RoomLayer.Prop).GetComponent<SpriteRenderer>()!.Color = pad.Color;
        var button = new Level106Button { color = pad.Color, valueController = tune, value = pad.Value };
        // The renderer and audio source share the button's node because its Awake looks them up
        // there.
        room.Root.AddChild(
            pad.Name,
            new SpriteRenderer("Level106/pad", RoomLayer.Prop + 1),
            new BoxCollider2D(PadSize, PadSize),
            new AudioSource { Clip = GameSounds.Find(pad.Tone) },
            button).LocalPosition = at;
        button.star = room.Star($"Star{pad.Name}", at);
        return button;
    }
}
