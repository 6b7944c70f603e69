/*
 * Assembles the room around one drag: the key on the shelf is the item, the lock plate its target,
 * and Level002Door on the plate ties both to the controller, the door and the hint markers.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level002;

/// <summary>The second room: a key on the shelf, a keyhole on the door.</summary>
public static class Location002
{
    [Fragment("Locations/Location002")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(2, GameSounds.Find(SoundNames.AmbienceTower));
        var lockPlate = room.LockPlate();

        var shelfTop = room.Shelf("KeyShelf", new Vector2(-1.45f, -1.1f));
        // Height comes from the returned shelf top, so key and marker rise with the shelf; x is
        // fixed and must be kept over it by hand.
        var keyPosition = new Vector3(-1.2f, shelfTop + 0.14f, 0f);
        // The plate has to exist by now, since the key takes it as its target.
        var key = new Entity { obj = lockPlate };
        room.Item("Key", "Common/key_gold", keyPosition, new Vector2(0.8f, 0.5f), key, shadowWidth: 0.6f, drop: 0.12f);
        room.Sprite("ShelfCandle", "Common/candle", new Vector3(-2.0f, shelfTop + 0.41f, 0f));

        lockPlate.Add(new Level002Door
        {
            keyEntity = key,
            controller = room.Controller,
            starKey = room.Star("StarKey", keyPosition),
            starDoor = room.Star("StarDoor", lockPlate.Position),
            door = room.Door,
        });

        room.Prop("Crate", "Common/crate_closed", new Vector3(1.5f, RoomBuilder.FloorY, 0f), shadowWidth: 1.3f, drop: 0f);
        return room.Root;
    }
}
