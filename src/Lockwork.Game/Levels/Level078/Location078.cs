using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level078;

/// <summary>
/// A keypad on a post beside the door. Four toadstools grow in a row before it: read left to
/// right, the number of spots on each cap is the code.
/// </summary>
public static class Location078
{
    public const int Id = 78;

    public const string Code = "4253";

    private const float MushroomScale = 1.1f;

    private static readonly Vector3 KeypadPosition = new(1.82f, 0.2f, 0f);
    private static readonly float[] MushroomX = [-1.35f, -0.45f, 0.45f, 1.35f];

    /// <summary>Where the spots sit on a cap, from the toadstool's foot, for one to five spots.</summary>
    private static readonly Vector2[][] SpotLayouts =
    [
        [new(0f, 0.6f)],
        [new(-0.14f, 0.6f), new(0.14f, 0.6f)],
        [new(-0.18f, 0.52f), new(0.18f, 0.52f), new(0f, 0.72f)],
        [new(-0.2f, 0.5f), new(0.2f, 0.5f), new(-0.1f, 0.72f), new(0.1f, 0.72f)],
        [new(-0.23f, 0.48f), new(0.23f, 0.48f), new(0f, 0.55f), new(-0.12f, 0.74f), new(0.12f, 0.74f)],
    ];

    [Fragment("Locations/Location078")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceForest));
        for (var i = 0; i < Code.Length; i++)
        {
            AddMushroom(room, i);
        }

        var keypad = room.Sprite("Keypad", "Level078/keypad", KeypadPosition);
        keypad.Add(new BoxCollider2D(0.96f, 1.36f));
        keypad.Add(new Level078Keyboard
        {
            controller = room.Controller,
            validValue = Code,
            star = room.Star("StarKeypad", KeypadPosition),
        });
        return room.Root;
    }

    /// <summary>The clue: a toadstool whose cap carries as many spots as its digit of the code.</summary>
    private static void AddMushroom(Room room, int index)
    {
        var foot = new Vector3(MushroomX[index], RoomBuilder.FloorY - 0.2f, 0f);
        var mushroom = room.Prop($"Mushroom{index + 1}", "Level078/mushroom", foot, 0.9f, 0f);
        mushroom.LocalScale = new Vector3(MushroomScale, MushroomScale, 1f);
        var spots = SpotLayouts[Code[index] - '1'];
        for (var s = 0; s < spots.Length; s++)
        {
            room.Sprite($"Spot{s + 1}", "Level078/spot", new Vector3(spots[s], 0f), RoomLayer.Prop + 1, mushroom);
        }
    }
}
