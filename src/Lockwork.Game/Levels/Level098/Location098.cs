/*
 * Builds the room from a single Code constant, which supplies both the digits on the book spines
 * and the value the keypad accepts, so the clue and the answer cannot drift apart. Build places
 * the shelf first, because the height it returns is where the books stand, and adds the keypad
 * last with its hint star at the same spot.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level098;

/// <summary>A keypad beside the door; four books on the shelf opposite carry the code on their spines, left to right.</summary>
public static class Location098
{
    public const int Id = 98;

    /// <summary>The door's code, one digit per book spine.</summary>
    public const string Code = "3859";

    private const float BookPitch = 0.3f;

    /// <summary>
    /// Indexed by digit position, so a longer Code needs a further colour here for each added
    /// digit.
    /// </summary>
    private static readonly Color[] BookColors =
    [
        Color.FromHex("#c45448"),
        Color.FromHex("#5684ba"),
        Color.FromHex("#68a05c"),
        Color.FromHex("#cea046"),
    ];

    private static readonly Color Gilt = Color.FromHex("#fff4ce");
    private static readonly Vector3 KeypadPosition = new(1.8f, 0.6f, 0f);
    private static readonly Vector2 ShelfCentre = new(-1.72f, 0.1f);

    [Fragment("Locations/Location098")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));

        var shelfTop = room.Shelf("Shelf", ShelfCentre, width: 1.3f);
        for (var i = 0; i < Code.Length; i++)
        {
            // Centres the row on the shelf: four digits give offsets from -1.5 to 1.5 pitches, so
            // x runs from -2.17 to -1.27.
            var x = ShelfCentre.X + ((i - ((Code.Length - 1) / 2f)) * BookPitch);
            var book = room.Sprite($"Book{i + 1}", "Level098/book", new Vector3(x, shelfTop, 0f));
            book.GetComponent<SpriteRenderer>()!.Color = BookColors[i];
            book.AddChild("Digit", new TextMesh(Code[i].ToString(), 22f, RoomLayer.Prop + 1) { Color = Gilt, Bold = true })
                .LocalPosition = new Vector3(0f, 0.46f, 0f);
        }

        room.Prop("Candle", "Common/candle", new Vector3(-1.7f, -2.05f, 0f), shadowWidth: 0.5f, drop: 0.42f);

        var keypad = room.Sprite("Keypad", "Common/keypad", KeypadPosition);
        // Gives the keypad sprite an area that taps can hit.
        keypad.Add(new BoxCollider2D(0.88f, 1.28f));
        keypad.Add(new Level098Keyboard
        {
            controller = room.Controller,
            validValue = Code,
            star = room.Star("StarKeypad", KeypadPosition),
        });
        return room.Root;
    }
}
