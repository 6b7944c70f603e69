/*
 * Builds level 108 and wires its puzzle through the references set here. The key starts with its
 * collider off and no obj assigned: Level108Tile enables the collider after its lift, and the
 * Level108DragWood that holds the key sets obj when it is pulled off. The tile also receives the
 * boards, door and controller, because using the key ends the level from there.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level108;

/// <summary>
/// An iron locker beside the door, two boards slotted across it in brackets, the lower one over its
/// keyhole. A cracked floor tile hides the key: tapped, it jumps off. With the lower board slid
/// out, the key opens the locker and the door with it.
/// </summary>
public static class Location108
{
    public const int Id = 108;

    private static readonly Vector3 LockerCentre = new(-1.7f, -1.4f, 0f);
    private static readonly Vector3 KeyholeOffset = new(0.3f, 0.05f, 0f);
    private static readonly Vector3 TilePosition = new(1.3f, -3.1f, 0f);
    /// <summary>
    /// Heights above the locker's centre. Order matters: Build treats the last entry as the board
    /// over the keyhole, and its 0.05 equals KeyholeOffset.Y.
    /// </summary>
    private static readonly float[] BoardHeights = [0.55f, 0.05f];

    /// <summary>How far a board slides before it leaves its brackets.</summary>
    public const float BoardTravel = 1.6f;

    [Fragment("Locations/Location108")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceCave));
        var locker = room.Prop("Locker", "Level108/locker", LockerCentre, shadowWidth: 1.4f, drop: 1f, RoomLayer.Furniture);
        // Parented to the locker, so the bare offset is enough; the star below has no parent
        // passed and adds LockerCentre itself.
        var keyhole = room.Sprite("Keyhole", "Level108/keyhole", KeyholeOffset, RoomLayer.Furniture + 1, locker);

        room.Sprite("Hollow", "Level108/hollow", TilePosition, RoomLayer.Floor + 1);
        var key = new Entity { minDistance = 0.6f };
        var keyNode = room.Item("Key", "Common/key_rusty", TilePosition, new Vector2(0.8f, 0.5f), key);
        var keyGrab = keyNode.GetComponent<Collider2D>()!;
        keyGrab.Enabled = false;

        var tile = room.Sprite("Tile", "Level108/tile", TilePosition, RoomLayer.Item + 1);
        tile.Add(new BoxCollider2D(1f, 0.5f));
        var lifter = tile.Add(new Level108Tile
        {
            key = keyGrab,
            controller = room.Controller,
            door = room.Door,
            starLock = room.Star("StarLock", LockerCentre + KeyholeOffset),
            starKey = room.Star("StarKey", TilePosition),
        });

        for (var i = 0; i < BoardHeights.Length; i++)
        {
            // With two heights, i = 0 gives a board at y = -0.85 without the key, and i = 1 one at
            // y = -1.35 that holds it.
            var overKeyhole = i == BoardHeights.Length - 1;
            lifter.woods.Add(AddBoard(room, i + 1, LockerCentre + new Vector3(0f, BoardHeights[i], 0f), keyhole, overKeyhole ? key : null));
        }

        return room.Root;
    }

    private static Level108DragWood AddBoard(Room room, int index, Vector3 at, Node keyhole, Entity? key)
    {
        var holder = room.Sprite($"Brackets{index}", "Level108/brackets", at, RoomLayer.Prop + 2);
        var board = room.Sprite($"Board{index}", "Level108/board", at, RoomLayer.Prop + 1);
        board.Add(new BoxCollider2D(1.4f, 0.3f));
        // The locker field is given the keyhole node, so that is where the key's obj points once
        // the board is off. A board with a null key gets no star and leaves the key untouched.
        return board.Add(new Level108DragWood
        {
            distance = BoardTravel,
            limit = 0.3f,
            holder = holder.GetComponent<SpriteRenderer>()!,
            key = key,
            locker = keyhole,
            star = key is null ? null : room.Star($"StarBoard{index}", at + new Vector3(0.4f, 0f, 0f)),
        });
    }
}
