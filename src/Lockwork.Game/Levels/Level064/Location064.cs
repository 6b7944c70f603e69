/*
 * Builds the room's node tree and returns its root: a shelf with a candle, a table, a row of dice
 * and a keypad. The constant Code drives both the pips drawn on the dice and the value the keypad
 * accepts, so clue and answer change together. Build only assembles the scene; the keypad
 * component reacts to the player.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level064;

/// <summary>
/// A keypad lock by the door and four dice on the table below it: the dice, read left to right,
/// show the code.
/// </summary>
public static class Location064
{
    public const int Id = 64;

    /// <summary>The dice's faces, left to right.</summary>
    public const string Code = "5263";

    private const float DieSpacing = 0.62f;
    private const float DiceY = -1.08f;
    private const float PipStep = 0.17f;

    private static readonly Vector3 KeypadPosition = new(1.85f, 1.1f, 0f);

    /// <summary>Where each face's pips lie, in steps from the die's centre.</summary>
    private static readonly Vector2[][] Faces =
    [
        [new(0, 0)],
        [new(-1, 1), new(1, -1)],
        [new(-1, 1), new(0, 0), new(1, -1)],
        [new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)],
        [new(-1, 1), new(1, 1), new(0, 0), new(-1, -1), new(1, -1)],
        [new(-1, 1), new(1, 1), new(-1, 0), new(1, 0), new(-1, -1), new(1, -1)],
    ];

    [Fragment("Locations/Location064")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceClockwork));
        var shelfTop = room.Shelf("Shelf", new Vector2(-1.85f, 0.9f), 1f);
        room.Sprite("Candle", "Common/candle", new Vector3(-1.85f, shelfTop + 0.41f, 0f));
        room.Prop("Table", "Common/table", new Vector3(0f, RoomBuilder.FloorY, 0f), shadowWidth: 2.2f, drop: 0f, RoomLayer.Furniture);

        for (var i = 0; i < Code.Length; i++)
        {
            // Centres the row on x = 0 whatever the length of Code: four dice sit -1.5 to 1.5
            // steps from the middle, so x runs from -0.93 to 0.93.
            var x = (i - ((Code.Length - 1) / 2f)) * DieSpacing;
            var die = room.Prop($"Die{i + 1}", "Level064/die", new Vector3(x, DiceY, 0f), shadowWidth: 0.55f, drop: 0.3f);
            die.LocalScale = new Vector3(0.85f, 0.85f, 1f);
            // The digit's character becomes a zero-based index, so '5' gives 4, the face with five
            // pips. Code may hold only the digits 1 to 6; another character would index outside
            // Faces and throw.
            foreach (var pip in Faces[Code[i] - '1'])
            {
                // The pips hang under the die, so its 0.85 scale shrinks their spacing too.
                room.Sprite("Pip", "Level064/pip", new Vector3(pip * PipStep, 0f), RoomLayer.Prop + 1, die);
            }
        }

        var keypad = room.Sprite("Keypad", "Level064/keypad", KeypadPosition);
        keypad.Add(new BoxCollider2D(0.96f, 1.36f));
        keypad.Add(new Level064Keyboard
        {
            controller = room.Controller,
            validValue = Code,
            star = room.Star("StarKeypad", KeypadPosition),
        });
        return room.Root;
    }
}
