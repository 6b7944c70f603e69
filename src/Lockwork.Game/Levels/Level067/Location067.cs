/*
 * Assembles the room as a node tree and returns its root; the puzzle itself runs in the components
 * added here. Three entities carry the item uses: the lid on the barrel, the cork on its fitted
 * copy and the key on the lock plate. The shake detector and the barrel component sit on the same
 * node and refer to each other. The door shares the key's entity with the barrel component and the
 * key's star with the detector. Parts that appear later are built hidden, for the barrel component
 * to fade in.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level067;

/// <summary>
/// The sixty-seventh room: a crow perches over a barrel with the door's key in its beak. Sealed
/// with its lid and cork and shaken, the barrel pops its cork; the crow drops the key behind it.
/// </summary>
public static class Location067
{
    public const int Id = 67;

    public static readonly Vector3 BarrelStart = new(1.5f, -1.55f, 0f);

    /// <summary>How far the barrel is pulled aside, to the left.</summary>
    public const float BarrelTravel = -1.4f;

    /// <summary>The pressure bar's height before the first jolt.</summary>
    public const float StartPressure = 0.1f;

    private static readonly Vector3 LidOnBarrel = new(0f, 0.9f, -0.01f);
    private static readonly Vector3 CorkInLid = new(0f, 1.0f, -0.02f);
    private static readonly Vector3 GaugeOnBarrel = new(-0.32f, 0.05f, -0.01f);
    private static readonly Vector2 PerchPosition = new(1.72f, 0.9f);
    private static readonly Vector2 CorkShelf = new(-1.78f, 0.7f);
    private static readonly Vector3 LidOnFloor = new(-1.55f, -2.3f, 0f);

    /// <summary>The key in the crow's beak, from the perch's top.</summary>
    private static readonly Vector3 BeakOffset = new(0.48f, 0.22f, 0f);

    [Fragment("Locations/Location067")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceNight));
        var lockPlate = room.LockPlate();

        var barrel = room.Prop("Barrel", "Level067/barrel", BarrelStart, shadowWidth: 1.6f, drop: 0.92f);
        // Starts disabled; LandKey enables it once the key has landed, finding it through the
        // shake component, so the two must stay on one node.
        barrel.Add(new BoxCollider2D(1.4f, 1.9f) { Enabled = false });
        var cover = room.Hidden("FittedLid", "Level067/lid", LidOnBarrel, RoomLayer.Prop + 1, barrel);
        var chop = room.Hidden("FittedCork", "Level067/cork", CorkInLid, RoomLayer.Prop + 2, barrel);
        room.Sprite("Gauge", "Level067/gauge", GaugeOnBarrel, RoomLayer.Prop + 1, barrel);
        var power = room.Sprite("Pressure", "Level067/power_bar", GaugeOnBarrel + new Vector3(0f, -0.5f, -0.01f), RoomLayer.Prop + 2, barrel);
        // The width equals BarWidth in the shake component, which rewrites the scale on each jolt.
        // Growth is one frame's time per jolt frame, so going from 0.1 to 0.99 takes about 54 such
        // frames at 60 fps.
        power.LocalScale = new Vector3(0.65f, StartPressure, 1f);

        var perchTop = room.Shelf("Perch", PerchPosition, 1.2f);
        var crowKey = room.Sprite("PerchedCrow", "Level067/crow_key", new Vector3(PerchPosition.X, perchTop + 0.5f, 0f), RoomLayer.Prop);
        // Placed exactly on the perched crow, so the cross-fade between the two sprites happens on
        // the spot before the flight starts.
        var crow = room.Hidden("FlyingCrow", "Common/crow_fly", crowKey.LocalPosition, RoomLayer.Item + 5);

        var keyEntity = new Entity { obj = lockPlate };
        // The fall keeps this x of 1.72 + 0.3 = 2.02, inside the barrel's collider span of 0.8 to
        // 2.2. Pulled by -1.4, the barrel spans -0.6 to 0.8 and uncovers the key.
        var key = Room.Conceal(room.Item("Key", "Common/key_gold", new Vector3(PerchPosition.X + 0.3f, perchTop + 0.3f, 0f), new Vector2(0.7f, 0.5f), keyEntity));
        key.GetComponent<SpriteRenderer>()!.Order = RoomLayer.Prop - 5;
        key.LocalRotation = new Vector3(0f, 0f, 40f);

        var coverEntity = new Entity { obj = barrel };
        var lid = room.Item("Lid", "Level067/lid", LidOnFloor, new Vector2(1.2f, 0.5f), coverEntity, shadowWidth: 1.2f, drop: 0.08f);
        // Has no target yet: OnUseCover assigns the fitted cork as its obj, which makes the lid
        // come before the cork.
        var chopEntity = new Entity();
        var corkTop = room.Shelf("CorkShelf", CorkShelf, 1.0f);
        var cork = room.Item("Cork", "Level067/cork", new Vector3(CorkShelf.X, corkTop + 0.17f, 0f), new Vector2(0.5f, 0.5f), chopEntity, shadowWidth: 0.35f, drop: 0.16f);

        var barrelTop = BarrelStart + LidOnBarrel;
        var starKey = room.Star("StarKey", new Vector3(key.LocalPosition.X, -2f, 0f));
        var shake = barrel.Add(new Level067ShakeBarell { starKey = starKey });
        var barell = barrel.Add(new Level067Barell
        {
            distance = BarrelTravel,
            limit = 0.2f,
            coverEntity = coverEntity,
            chopEntity = chopEntity,
            keyEntity = keyEntity,
            power = power.GetComponent<SpriteRenderer>()!,
            cover = cover.GetComponent<SpriteRenderer>()!,
            chop = chop.GetComponent<SpriteRenderer>()!,
            crowKey = crowKey.GetComponent<SpriteRenderer>()!,
            key = key.GetComponent<SpriteRenderer>()!,
            crow = crow.GetComponent<SpriteRenderer>()!,
            shakeController = shake,
            starCover = room.Star("StarLid", lid.LocalPosition),
            starChop = room.Star("StarCork", cork.LocalPosition),
            starBarellCover = room.Star("StarBarrelLid", barrelTop),
            starBarellChop = room.Star("StarBarrelCork", barrelTop),
        });
        // The barrel component takes the detector in its initializer, so this back reference can
        // only be set once both exist; the detector needs it at the first counted jolt.
        shake.barell = barell;

        room.Door.Add(new Level067Door
        {
            keyEntity = keyEntity,
            controller = room.Controller,
            starDoor = room.Star("StarLock", lockPlate.Position),
            starKey = starKey,
        });
        return room.Root;
    }
}
