/*
 * Builds the tune-lock room and wires its components together. The music box reads validValue from
 * the Tune controller and lights the matching buttons, while a pressed button sends its symbol to
 * that same controller, which completes the level once the value is complete. ValidValue therefore
 * drives both the clue and the answer, so changing it keeps the two in step.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level055;

/// <summary>
/// Four coloured buttons on a stone console, each with its own note and light. The music box on
/// the shelf plays the door's tune, lighting each button as its note sounds; pressed in that order,
/// the buttons open the door.
/// </summary>
public static class Location055
{
    public const int Id = 55;

    /// <summary>The tune: the buttons' symbols in the music box's order.</summary>
    public const string ValidValue = "24131";

    private const float ButtonRadius = 0.3f;
    private const float MusicBoxScale = 0.85f;

    private static readonly Vector3 ConsolePosition = new(0f, -1.3f, 0f);

    /// <summary>
    /// Each Value must be a single, unique character, because the music box looks up a button for
    /// each character of the tune: "24131" lights yellow, blue, red, green, red.
    /// </summary>
    public static readonly (string Name, string Value, string Tone, Color32 Color)[] Buttons =
    [
        ("ButtonRed", "1", SoundNames.Tone1, new(235, 90, 80)),
        ("ButtonYellow", "2", SoundNames.Tone3, new(245, 205, 70)),
        ("ButtonGreen", "3", SoundNames.Tone5, new(110, 205, 90)),
        ("ButtonBlue", "4", SoundNames.Tone8, new(90, 150, 240)),
    ];

    [Fragment("Locations/Location055")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceClockwork));
        room.Sprite("Console", "Level055/console", ConsolePosition, RoomLayer.Furniture);

        var tune = room.Root.AddChild("Tune", new Level055ButtonController { validValue = ValidValue, controller = room.Controller })
            .GetComponent<Level055ButtonController>()!;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var (name, value, tone, color) = Buttons[i];
            // For i = 0 to 3 the centres fall at x = -1.2, -0.4, 0.4 and 1.2; with radius 0.3 the
            // tap circles stay 0.2 apart.
            var at = ConsolePosition + new Vector3(-1.2f + (i * 0.8f), 0.03f, 0f);
            room.Sprite($"{name}Cap", "Level055/cap", at, RoomLayer.Prop).GetComponent<SpriteRenderer>()!.Color = color;
            var button = new Level055Button { controller = tune, value = value };
            // The light starts fully transparent over the coloured cap. Level055Button looks up
            // the renderer and the AudioSource on its own node, so both must be added here beside
            // it.
            room.Root.AddChild(
                name,
                new SpriteRenderer("Level055/light", RoomLayer.Prop + 1) { Color = ((Color)color).WithAlpha(0f) },
                new CircleCollider2D(ButtonRadius),
                new AudioSource { Clip = GameSounds.Find(tone) },
                button).LocalPosition = at;
            button.star = room.Star("Star", at);
            // The music box searches this list for each note, and the controller goes through it
            // to switch off the colliders at the end.
            tune.buttons.Add(button);
        }

        var shelfTop = room.Shelf("Shelf", new Vector2(-1.85f, 0.1f), width: 1.1f);
        var boxAt = new Vector3(-1.85f, shelfTop, 0f);
        var musicBox = room.Prop("MusicBox", "Level055/music_box", boxAt, 0.9f, 0f);
        musicBox.LocalScale = new Vector3(MusicBoxScale, MusicBoxScale, 1f);
        musicBox.Add(new BoxCollider2D(1.1f, 1f) { Offset = new Vector2(0f, 0.5f) });
        musicBox.Add(new Level055MusicBox { buttons = tune, star = room.Star("StarMusicBox", boxAt + new Vector3(0f, 0.45f, 0f)) });

        var rightShelfTop = room.Shelf("CandleShelf", new Vector2(1.85f, 0.1f), width: 1.1f);
        room.Prop("Candle", "Common/candle", new Vector3(1.85f, rightShelfTop + 0.45f, 0f), 0.5f, 0.42f);
        return room.Root;
    }
}
