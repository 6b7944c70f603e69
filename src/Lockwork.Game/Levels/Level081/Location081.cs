using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level081;

/// <summary>
/// A keypad on a tree stump by the door. A slate leans on the wall beside it with four groups of
/// chalk tally marks: counted left to right they are the code.
/// </summary>
public static class Location081
{
    public const int Id = 81;

    /// <summary>The tally groups on the slate, left to right.</summary>
    public const string Code = "3524";

    private const float GroupPitch = 0.44f;
    private const float StrokePitch = 0.062f;

    private static readonly Vector3 KeypadPosition = new(1.8f, 0.1f, 0f);
    private static readonly Vector3 SlatePosition = new(0f, RoomBuilder.FloorY + 0.62f, 0f);

    [Fragment("Locations/Location081")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        AddSlate(room);

        var keypad = room.Sprite("Keypad", "Level081/keypad", KeypadPosition);
        keypad.Add(new BoxCollider2D(0.92f, 1.32f));
        keypad.Add(new Level081Keyboard
        {
            controller = room.Controller,
            validValue = Code,
            star = room.Star("StarKeypad", KeypadPosition),
        });

        room.Prop("Stump", "Level081/stump", new Vector3(-1.7f, RoomBuilder.FloorY + 0.3f, 0f), shadowWidth: 1.1f, drop: 0.3f, RoomLayer.Furniture);
        room.Prop("Candle", "Common/candle", new Vector3(-1.7f, RoomBuilder.FloorY + 1.05f, 0f), shadowWidth: 0.4f, drop: 0.42f);
        return room.Root;
    }

    /// <summary>The clue: one group of chalk strokes per digit, a fifth stroke struck across four.</summary>
    private static void AddSlate(Room room)
    {
        var slate = room.Prop("Slate", "Level081/slate", SlatePosition, shadowWidth: 2.2f, drop: 0.62f, RoomLayer.Furniture);
        for (var i = 0; i < Code.Length; i++)
        {
            var centre = (i - ((Code.Length - 1) / 2f)) * GroupPitch;
            var count = Code[i] - '0';
            var upright = Math.Min(count, 4);
            for (var s = 0; s < upright; s++)
            {
                var x = centre + ((s - ((upright - 1) / 2f)) * StrokePitch);
                var stroke = room.Sprite($"Tally{i + 1}_{s + 1}", "Level081/chalk_stroke", new Vector3(x, 0f, 0f), RoomLayer.Furniture + 1, slate);
                stroke.LocalRotation = new Vector3(0f, 0f, (s % 2 == 0 ? 1f : -1f) * 3f);
            }

            if (count == 5)
            {
                var strike = room.Sprite($"Tally{i + 1}_5", "Level081/chalk_stroke", new Vector3(centre, 0f, 0f), RoomLayer.Furniture + 2, slate);
                strike.LocalRotation = new Vector3(0f, 0f, 62f);
            }
        }
    }
}
