/*
 * Assembles the level's room as a node tree and joins its components by direct references, then
 * returns the root; the play itself runs in the components. Build works from targets to the things
 * that use them: locks before the keys that open them, keys before the patches that release them,
 * obstacles before the crowbar that needs their nails. Once running, the shaken toolbox enables
 * both tools, a fallen patch enables its key, and the removed chain enables both planks. The
 * private helpers each make one kind of piece, so a change there reaches every piece of that kind.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level140;

/// <summary>
/// Level 140: the door is boarded with two planks under a chain and shut with a red and a blue
/// padlock. A shaken toolbox gives a hammer (for the loose wall patches, which hide the keys) and
/// a crowbar (for the nails: the chain's first, then the planks').
/// </summary>
public static class Location140
{
    public const int Id = 140;

    private static readonly Vector3 ToolBoxPosition = new(0.25f, -2.75f, 0f);

    private static readonly Vector3 WallPatchPosition = new(-1.85f, 1f, 0f);
    /// <summary>
    /// Patch ends are in the space of the patch's parent, because the fall is a local move. They
    /// replace the default end position in Level140WallPatch.
    /// </summary>
    private static readonly Vector3 WallPatchEnd = new(-1.85f, -2.85f, 0f);
    private static readonly Vector3 StonePatchPosition = new(1.85f, 2f, 0f);
    private static readonly Vector3 StonePatchEnd = new(1.95f, -2.95f, 0f);

    private static readonly Vector3 TopPlankPosition = new(0f, 2.6f, 0f);
    private static readonly Vector3 BottomPlankPosition = new(0f, 0.4f, 0f);
    private const float PlankNailX = 1.2f;

    /// <summary>Hung straight down the door: its left nail at the top, its right one at the foot.</summary>
    private static readonly Vector3 ChainPosition = new(0f, 1.35f, 0f);
    /// <summary>
    /// Measured along the chain before it is scaled and turned, unlike the plank offset, which is
    /// used as it stands.
    /// </summary>
    private const float ChainNailX = 1.75f;

    /// <summary>Shortened so its top nail stays clear of the top bar.</summary>
    private const float ChainLength = 0.85f;

    private static readonly Vector3 RedLockOffset = new(-0.55f, 0f, 0f);
    private static readonly Vector3 BlueLockOffset = new(0.55f, 0f, 0f);
    private static readonly Color Red = new(1f, 0.55f, 0.5f);
    private static readonly Color Blue = new(0.55f, 0.72f, 1f);

    private static readonly Vector2 KeyGrab = new(0.8f, 0.5f);
    private static readonly Vector2 ToolGrab = new(1.3f, 0.6f);

    [Fragment("Locations/Location140")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceTower));

        var redLock = AddLock(room, "RedLock", RedLockOffset, Red);
        var blueLock = AddLock(room, "BlueLock", BlueLockOffset, Blue);
        var redKeyStar = room.Star("StarRedKey", WallPatchPosition);
        var blueKeyStar = room.Star("StarBlueKey", StonePatchPosition);
        // Both keys share one silver picture, so the tint alone tells them apart. Each lies at its
        // patch's starting position.
        var redKey = AddKey(room, "RedKey", "Common/key_silver", WallPatchPosition, Red, redLock.Node);
        var blueKey = AddKey(room, "BlueKey", "Common/key_silver", StonePatchPosition, Blue, blueLock.Node);
        Pair(redLock, blueLock, redKey, redKeyStar);
        Pair(blueLock, redLock, blueKey, blueKeyStar);

        var wallPatch = AddPatch(room, "WallPatch", "Level140/wall_patch", WallPatchPosition, WallPatchEnd, redKey, redKeyStar);
        var stonePatch = AddPatch(room, "StonePatch", "Level140/stone_patch", StonePatchPosition, StonePatchEnd, blueKey, blueKeyStar);

        var topPlank = AddObstacle<Level140WoodPlank>(room, "TopPlank", "Level140/plank", TopPlankPosition, PlankNailX, RoomLayer.Prop + 3);
        var bottomPlank = AddObstacle<Level140WoodPlank>(room, "BottomPlank", "Level140/plank", BottomPlankPosition, PlankNailX, RoomLayer.Prop + 3);
        // Runs once per plank so that each refers to the other. The star takes its name from the
        // node, giving StarTopPlank and StarBottomPlank.
        foreach (var (plank, other) in new[] { (topPlank, bottomPlank), (bottomPlank, topPlank) })
        {
            plank.anotherPlank = other;
            plank.redLock = redLock;
            plank.blueLock = blueLock;
            plank.star = room.Star($"Star{plank.Node.Name}", plank.leftNails.Position);
        }

        var chain = AddObstacle<Level140Chain>(room, "Chain", "Level140/chain", ChainPosition, ChainNailX, RoomLayer.Prop + 4);
        // Turning by -90 degrees carries the nail at negative x to the top and the one at positive
        // x to the foot.
        chain.Node.LocalRotation = new Vector3(0f, 0f, -90f);
        // Length is local x, now vertical, and the child nails scale with it: 1.75 * 0.85 =
        // 1.4875, so they sit at heights 2.8375 and -0.1375 around the centre at 1.35.
        chain.Node.LocalScale = new Vector3(ChainLength, 1f, 1f);
        chain.topPlank = topPlank;
        chain.bottomPlank = bottomPlank;
        // Read only after the turn and the scaling; earlier, the star would be placed to the left
        // of the chain instead of at its top nail.
        chain.star = room.Star("StarChain", chain.leftNails.Position);

        var toolBox = room.Prop("ToolBox", "Level140/toolbox", ToolBoxPosition, shadowWidth: 1.7f, drop: 0.45f, RoomLayer.Prop + 2);
        // The hammer compares the node it was dropped on with these same two patch nodes, so
        // targets and fields must match.
        var hammerEntity = new Entity { objects = [wallPatch.Node, stonePatch.Node], Enabled = false };
        var hammer = AddTool(room, "Hammer", "Level140/hammer", hammerEntity).Add(new Level140Hamer { entity = hammerEntity, wallPatch = wallPatch, stonePatch = stonePatch });
        // Two nails from each of three obstacles make six targets. The crowbar finds the obstacle
        // through the nail's parent, so nails must stay direct children of their obstacle.
        var nails = new Level140Obstacle[] { chain, topPlank, bottomPlank }.SelectMany(o => new[] { o.leftNails, o.rightNails }).ToList();
        var crowbarEntity = new Entity { objects = nails, Enabled = false };
        var crowbar = AddTool(room, "Crowbar", "Level140/crowbar", crowbarEntity).Add(new Level140Crawbar
        {
            entity = crowbarEntity,
            chain = chain,
            topPlank = topPlank,
            bottomPlank = bottomPlank,
        });

        // These stars join the level's list when the box is shaken. Both patches keep theirs in
        // wallPatchStar, the stone one included.
        toolBox.Add(new Level140ToolBoxShake
        {
            hamer = hammer,
            crawbar = crowbar,
            wallPatchStar = wallPatch.wallPatchStar,
            stonePatchStar = stonePatch.wallPatchStar,
            chainStar = chain.star,
        });
        return room.Root;
    }

    private static Level140Lock AddLock(Room room, string name, Vector3 offset, Color tint)
    {
        // A pale steel body takes the tint as the silver key does, so lock and key show one colour.
        var node = room.OnDoor(name, "Level140/padlock_steel", offset);
        node.GetComponent<SpriteRenderer>()!.Color = tint;
        return node.Add(new Level140Lock { controller = room.Controller, starLock = room.Star($"Star{name}", node.Position) });
    }

    private static Entity AddKey(Room room, string name, string sprite, Vector3 position, Color tint, Node target)
    {
        // The entity here and the collider below both start off; Level140WallPatch turns on both
        // when its fall ends.
        var key = new Entity { obj = target, Enabled = false };
        var node = room.Item(name, sprite, position, KeyGrab, key);
        node.GetComponent<SpriteRenderer>()!.Color = tint;
        // Between the hollow at Prop - 2 and the patch at Prop + 1, so the patch covers the key
        // until it falls.
        node.GetComponent<SpriteRenderer>()!.Order = RoomLayer.Prop - 1;
        node.GetComponent<Collider2D>()!.Enabled = false;
        return key;
    }

    private static void Pair(Level140Lock padlock, Level140Lock other, Entity key, TutorialStar keyStar)
    {
        padlock.another = other;
        padlock.keyEntity = key;
        padlock.starKey = keyStar;
    }

    private static Level140WallPatch AddPatch(Room room, string name, string sprite, Vector3 position, Vector3 end, Entity key, TutorialStar keyStar)
    {
        room.Sprite($"{name}Hollow", "Level140/hollow", position, RoomLayer.Prop - 2);
        var patch = room.Sprite(name, sprite, position, RoomLayer.Prop + 1);
        return patch.Add(new Level140WallPatch { endPos = end, keyEntity = key, keyStar = keyStar, wallPatchStar = room.Star($"Star{name}", position) });
    }

    private static T AddObstacle<T>(Room room, string name, string sprite, Vector3 position, float nailX, int order)
        where T : Level140Obstacle, new()
    {
        var node = room.Sprite(name, sprite, position, order);
        // Nails are children placed either side of the centre and drawn one step above their
        // obstacle: planks at Prop + 3 have nails at Prop + 4, the chain at Prop + 4 has nails at
        // Prop + 5.
        return node.Add(new T
        {
            leftNails = room.Sprite("LeftNails", "Level140/nail", new Vector3(-nailX, 0f, 0f), order + 1, node),
            rightNails = room.Sprite("RightNails", "Level140/nail", new Vector3(nailX, 0f, 0f), order + 1, node),
        });
    }

    private static Node AddTool(Room room, string name, string sprite, Entity entity)
    {
        // Drawn below the toolbox, which is at Prop + 2, so the tool starts behind it and comes
        // into view with the jump.
        var node = room.Sprite(name, sprite, ToolBoxPosition + new Vector3(0f, 0.1f, 0f), RoomLayer.Prop);
        node.Add(new BoxCollider2D(ToolGrab.X, ToolGrab.Y));
        node.Add(entity);
        return node;
    }
}
