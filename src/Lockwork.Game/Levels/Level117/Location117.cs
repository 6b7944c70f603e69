/*
 * Lays out the scenery first, then the draggable entities, and last the two components that turn
 * their use into progress. A step is locked by an entity whose collider is off or whose obj is
 * unset, until an earlier step changes that. Level117Leaf unlocks the floor needle, Level117Water
 * the full jar, and Level117Fireplace the poker, the mantel needle and the mended portrait. The
 * full jar's entity is shared, so one use both completes a star in Level117Water and puts out the
 * fire in Level117Fireplace.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level117;

/// <summary>
/// A parlour with an empty picture frame beside the door. The torn portrait burns in the
/// fireplace: the jar from the shelf, filled at the tub, puts the fire out; the poker pulls the
/// portrait out; the needle under the fallen leaf, laid on the mantelpiece, sews it; the mended
/// portrait goes into the frame.
/// </summary>
public static class Location117
{
    public const int Id = 117;

    /// <summary>How far the leaf is pulled to the right.</summary>
    public const float LeafPull = 1.1f;

    private static readonly Vector3 HearthPosition = new(-1.35f, -1.65f, 0f);
    private static readonly Vector3 FirePosition = new(-1.35f, -2.05f, 0f);
    private static readonly Vector3 MantelPosition = new(-1.35f, -0.72f, 0f);
    private static readonly Vector3 PiecePosition = new(-1.35f, -2.35f, 0f);
    private static readonly Vector3 TubPosition = new(1.6f, -2.6f, 0f);
    private static readonly Vector3 FullJarPosition = new(0.95f, -2.45f, 0f);
    private static readonly Vector3 PokerPosition = new(0.45f, -1.95f, 0f);
    /// <summary>
    /// Shared by the leaf, the needle and the needle's star, so that moving this one value keeps
    /// the needle covered.
    /// </summary>
    private static readonly Vector3 LeafPosition = new(-0.2f, -3.35f, 0f);
    private static readonly Vector3 FramePosition = new(1.75f, 2.2f, 0f);
    private static readonly Color SteamColor = new(0.92f, 0.94f, 0.96f, 0.8f);

    /// <summary>
    /// Target nodes are made before the entities that take them as obj: the frame, the mantelpiece,
    /// the tub and the fire.
    /// </summary>
    [Fragment("Locations/Location117")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceFire));

        var frame = room.Sprite("Frame", "Level117/frame_empty", FramePosition, RoomLayer.Furniture);
        // Same spot as the empty frame but one order higher, so the finished picture fades in over
        // the frame, which stays where it is.
        var framed = room.Hidden("FramedPortrait", "Level117/framed_portrait", FramePosition, RoomLayer.Furniture + 1);

        room.Sprite("Hearth", "Level117/hearth", HearthPosition, RoomLayer.Furniture);
        // A bare node without a sprite: it only gives the floor needle a point to be dropped on.
        var mantel = room.Root.AddChild(new Node("Mantelpiece"));
        mantel.LocalPosition = MantelPosition;
        // One order above the fire, so the piece shows in front of the flames. Level117Fireplace
        // later moves this same node out to the hearth front.
        var pieceInFire = room.Sprite("PortraitPieceInFire", "Level117/portrait_rolled", PiecePosition, RoomLayer.Prop + 2);
        var fire = room.Sprite("Fire", "Level117/fire", FirePosition, RoomLayer.Prop + 1);
        var splash = room.Hidden("JarOnFire", "Level117/jar_pour", FirePosition + new Vector3(0.1f, 0.75f, 0f), RoomLayer.Prop + 3);
        // A single burst: Loop is off and Level117Fireplace calls Play when the water lands. The
        // end colour differs from the start only in its zero alpha, so puffs thin out from 0.8 to
        // nothing.
        var steam = room.Root.AddChild("Steam", new ParticleEmitter
        {
            Sprite = "Level117/steam_puff",
            Rate = 20f,
            Loop = false,
            Duration = 1.2f,
            Lifetime = 1.5f,
            Speed = 0.8f,
            Spread = 30f,
            StartSize = 0.25f,
            EndSize = 0.7f,
            StartColor = SteamColor,
            EndColor = SteamColor.WithAlpha(0f),
            Order = RoomLayer.Prop + 3,
        });
        steam.LocalPosition = FirePosition;

        // Placed at PulledOut, where the rolled piece ends its move, so the cross-fade from rolled
        // to open shows no jump.
        var opened1 = room.Hidden("OpenedPortraitPiece1", "Level117/portrait_torn", Level117Fireplace.PulledOut, RoomLayer.Prop + 4);
        var opened2 = room.Hidden("OpenedPortraitPiece2", "Level117/portrait_thread", Level117Fireplace.PulledOut, RoomLayer.Prop + 5);
        // The frame is its target from the outset; what holds the portrait back is its collider,
        // which Level117Fireplace turns on once the sewing fade ends.
        var mendedEntity = new Entity { obj = frame, minDistance = 0.8f };
        var mended = Room.Conceal(room.Item("PortraitFixed", "Level117/portrait_mended", Level117Fireplace.PulledOut, new Vector2(0.9f, 1.1f), mendedEntity));

        var tub = room.Prop("Tub", "Level117/tub", TubPosition, shadowWidth: 1.5f, drop: 0.3f, RoomLayer.Prop);
        var shelfTop = room.Shelf("Shelf", new Vector2(-1.75f, 1.0f), 1.2f);
        var emptyJar = new Entity { obj = tub, minDistance = 0.8f };
        // The height follows the value Shelf returns, so the jar moves along if the shelf does.
        room.Item("Jar", "Level117/jar_empty", new Vector3(-1.75f, shelfTop + 0.35f, 0f), new Vector2(0.6f, 0.75f), emptyJar);
        var fullJar = new Entity { obj = fire, minDistance = 0.8f };
        Room.Conceal(room.Item("JarWithWater", "Level117/jar_water", FullJarPosition, new Vector2(0.6f, 0.75f), fullJar, shadowWidth: 0.6f, drop: 0.35f));

        // Left without obj on purpose: Level117Fireplace sets its reach in Start and its target
        // when the fire has faded out.
        var poker = new Entity();
        room.Item("Poker", "Level117/poker", PokerPosition, new Vector2(0.5f, 1.4f), poker).LocalRotation = new Vector3(0f, 0f, -12f);

        var needleOnFloor = new Entity { obj = mantel, minDistance = 0.8f };
        var needle = room.Item("Needle", "Level117/needle", LeafPosition, new Vector2(0.8f, 0.4f), needleOnFloor);
        // Off so that a press on the leaf can't pick up the needle beneath; the leaf's onComplete
        // turns it on.
        needle.GetComponent<Collider2D>()!.Enabled = false;
        // Needs two unlocks in either order: laying the floor needle turns its collider on, and
        // the unrolled portrait piece gives it its obj.
        var needleOnFireplace = new Entity { minDistance = 0.8f };
        Room.Conceal(room.Item("NeedleOnMantel", "Level117/needle", MantelPosition + new Vector3(0f, 0.12f, 0f), new Vector2(0.8f, 0.4f), needleOnFireplace));
        var leaf = room.Sprite("Leaf", "Level117/leaf", LeafPosition, RoomLayer.Item + 1);
        // Wider than the needle, yet the pull clears it: the leaf's centre goes from x -0.2 to
        // 0.9, its left edge to 0.3, while the needle's right edge is at 0.2.
        leaf.Add(new BoxCollider2D(1.2f, 0.75f));
        leaf.Add(new Level117Leaf { distance = LeafPull, limit = 0.15f, needle = needle.GetComponent<Collider2D>()! });

        // Level117Water subscribes to both jars in Start, so the entities and stars must be
        // assigned by then, as this initializer does.
        room.Root.AddChild("Water", new Level117Water
        {
            jar = emptyJar,
            jarOnFloor = fullJar,
            starWater = room.Star("StarWater", TubPosition),
            starJarWithWater = room.Star("StarJarWithWater", FullJarPosition),
            starJarOnFireplace = room.Star("StarJarOnFireplace", FirePosition),
        });
        // Takes the same entity objects as the items above, not new ones, since it changes their
        // obj and listens to their onUse. The starFixedPortrait marker joins the level list only
        // after the piece has unrolled.
        room.Root.AddChild("Fireplace", new Level117Fireplace
        {
            jarWithWaterEntity = fullJar,
            pokerEntity = poker,
            needleOnFloor = needleOnFloor,
            needleOnFireplace = needleOnFireplace,
            fireplace = fire.GetComponent<SpriteRenderer>()!,
            jarOnFire = splash.GetComponent<SpriteRenderer>()!,
            portraitPieceInFire = pieceInFire.GetComponent<SpriteRenderer>()!,
            openedPortraitPiece1 = opened1.GetComponent<SpriteRenderer>()!,
            openedPortraitPiece2 = opened2.GetComponent<SpriteRenderer>()!,
            portraitFixed = mended.GetComponent<SpriteRenderer>()!,
            framedPortrait = framed.GetComponent<SpriteRenderer>()!,
            steamParticles = steam.GetComponent<ParticleEmitter>()!,
            starFire = room.Star("StarFire", PiecePosition),
            starPoker = room.Star("StarPoker", PokerPosition),
            starNeedleOnFloor = room.Star("StarNeedleOnFloor", LeafPosition),
            starNeedleOnFireplace = room.Star("StarNeedleOnFireplace", MantelPosition),
            starFixedPortrait = room.Star("StarFixedPortrait", Level117Fireplace.PulledOut),
            starFramedPortreit = room.Star("StarFramedPortrait", FramePosition),
            controller = room.Controller,
        });
        return room.Root;
    }
}
