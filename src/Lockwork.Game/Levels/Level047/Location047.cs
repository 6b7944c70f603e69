/*
 * Builds the room for level 47, where the single constant Code both picks the dice sprites and
 * sets the keypad's valid value, so the clue and the answer change together.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level047;

/// <summary>A keypad beside the door; four dice on the shelf under it show the code, left to right.</summary>
public static class Location047
{
    public const int Id = 47;

    /// <summary>The door's code: the dice's faces, read left to right.</summary>
    public const string Code = "2615";

    private const float DicePitch = 0.56f;

    private static readonly Vector3 KeypadPosition = new(1.75f, 0.2f, 0f);
    private static readonly Vector2 ShelfCentre = new(0f, -1.35f);

    [Fragment("Locations/Location047")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));

        var shelfTop = room.Shelf("Shelf", ShelfCentre, width: 2.6f);
        for (var i = 0; i < Code.Length; i++)
        {
            // Centres the row on x = 0: with four digits and a pitch of 0.56 the dice stand at
            // -0.84, -0.28, 0.28 and 0.84.
            var x = (i - ((Code.Length - 1) / 2f)) * DicePitch;
            // The digit itself names the sprite, so '2' loads die_2, and a new code needs a die
            // picture for each digit.
            room.Prop($"Die{i + 1}", $"Level047/die_{Code[i]}", new Vector3(x, shelfTop + 0.24f, 0f), shadowWidth: 0.5f, drop: 0.24f);
        }

        var keypad = room.Sprite("Keypad", "Level047/keypad", KeypadPosition);
        keypad.Add(new BoxCollider2D(0.88f, 1.28f));
        keypad.Add(new Level047Keyboard { controller = room.Controller, validValue = Code });

        room.Prop("Crate", "Common/crate_closed", new Vector3(-1.55f, RoomBuilder.FloorY, 0f), shadowWidth: 1.3f, drop: 0f);
        return room.Root;
    }
}
