/*
 * Builds the archery room and wires its components together by reference. Build goes in dependency
 * order: the bow needs the targets' collider, the targets area needs the bow, and the broken bow
 * needs the bow it activates. Colliders that start disabled hold back later stages of the puzzle:
 * mending the broken bow enables its own, tapping it activates the hidden bow, and drawing that
 * bow enables the targets area.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level112;

/// <summary>
/// An archery room: three round targets hang on the wall, a bow without its string lies on the
/// floor, its arrow and a coiled string beside it.
/// </summary>
public static class Location112
{
    private static readonly Vector3 BrokenBowPosition = new(0.15f, -2.85f, 0f);
    private static readonly Vector3 LooseArrowPosition = new(-1.45f, -3.45f, 0f);
    private static readonly Vector3 CoilPosition = new(1.6f, -3.4f, 0f);
    private static readonly Vector3 BowPosition = new(0f, -2.3f, 0f);
    private static readonly Vector3 TargetsAreaCentre = new(0f, 0.9f, 0f);

    /// <summary>
    /// The closest pair is the two left targets, 2.5 apart, so with the hit radius of 0.5 set in
    /// BuildTarget no point lies in two targets.
    /// </summary>
    private static readonly Vector3[] TargetPositions =
    [
        new(-1.75f, 2.45f, 0f),
        new(1.75f, 1.25f, 0f),
        new(-1.75f, -0.05f, 0f),
    ];

    [Fragment("Locations/Location112")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(112, GameSounds.Find(SoundNames.AmbienceForest));
        var targetsArea = room.Sprite("Targets", null, TargetsAreaCentre, RoomLayer.Marker - 1);
        // Centred at Y 0.9, the area spans X -2.4 to 2.4 and Y -1.8 to 3.6, so the hit circles lie
        // inside it and a tap between targets counts as a miss.
        var targetsCollider = targetsArea.Add(new BoxCollider2D(4.8f, 5.4f) { Enabled = false });
        // ToList runs the builder once per target; a lazy query would build new nodes at each
        // enumeration.
        var targets = TargetPositions.Select((position, i) => BuildTarget(room, i + 1, position)).ToList();
        var bow = BuildBow(room, targetsCollider);
        targetsArea.Add(new Level112Targets { bow = bow, targets = targets });
        BuildBrokenBow(room, bow);
        return room.Root;
    }

    private static Level112Target BuildTarget(Room room, int number, Vector3 position)
    {
        var target = room.Sprite($"Target{number}", "Level112/target", position, RoomLayer.Furniture);
        var rune = room.Hidden("Rune", "Level112/rune", new Vector3(0f, 0f, -0.01f), RoomLayer.Furniture + 1, target);
        return target.Add(new Level112Target
        {
            arrowScale = 0.6f,
            hitRadius = 0.5f,
            rune = rune.GetComponent<SpriteRenderer>()!,
            star = room.Star($"StarTarget{number}", position),
        });
    }

    /// <summary>The bow taken up: inactive with all its pieces transparent until the mended bow is tapped.</summary>
    private static Level112Bow BuildBow(Room room, Collider2D targets)
    {
        var node = room.Root.AddChild("Bow");
        node.LocalPosition = BowPosition;
        // Level112Bow looks this collider up in Start and enables it when the first arrow has
        // faded in.
        node.Add(new CircleCollider2D(0.75f) { Enabled = false });
        // The count must match ArrowCount in Level112Bow, which indexes this list by hits. X and Y
        // match its NockedArrow, where a missed arrow is put back.
        var arrows = Enumerable.Range(1, 3)
            .Select(i => room.Hidden($"Arrow{i}", "Level112/arrow", new Vector3(0f, 0.48f, -0.01f), RoomLayer.Item + 2, node).GetComponent<SpriteRenderer>()!)
            .ToList();
        var bow = node.Add(new Level112Bow
        {
            bow = Renderer(room.Hidden("BowBody", "Level112/bow", Vector3.Zero, RoomLayer.Item, node)),
            bowString = Renderer(room.Hidden("BowString", "Level112/bow_string", Vector3.Zero, RoomLayer.Item + 1, node)),
            tautBowString = Renderer(room.Hidden("BowTaut", "Level112/bow_taut", Vector3.Zero, RoomLayer.Item + 1, node)),
            arrows = arrows,
            targets = targets,
            controller = room.Controller,
            starBow = room.Star("StarBow", BowPosition),
        });
        node.SetActive(false);
        return bow;
    }

    private static void BuildBrokenBow(Room room, Level112Bow bow)
    {
        var brokenBow = room.Prop("BrokenBow", "Level112/broken_bow", BrokenBowPosition, shadowWidth: 1.6f, drop: 0.15f);
        // Enabled by Level112BowOnFloor once both pieces show.
        brokenBow.Add(new BoxCollider2D(1.7f, 0.6f) { Enabled = false });
        // Both pieces must start at alpha 0, since Level112BowOnFloor takes an alpha above 0 to
        // mean the piece is back on.
        var arrow = room.Hidden("FloorArrow", "Level112/floor_arrow", new Vector3(0f, 0f, -0.01f), RoomLayer.Prop + 1, brokenBow);
        var bowString = room.Hidden("FloorString", "Level112/floor_string", new Vector3(0f, 0f, -0.01f), RoomLayer.Prop + 1, brokenBow);
        // Both loose items target the broken bow; their reach is set in Level112BowOnFloor.Start,
        // 1.5 for the arrow and 1 for the string.
        var looseArrow = room.Item("LooseArrow", "Level112/floor_arrow", LooseArrowPosition, new Vector2(1.6f, 0.5f), new Entity { obj = brokenBow }, shadowWidth: 1.2f, drop: 0.1f);
        var coil = room.Item("Coil", "Level112/coil", CoilPosition, new Vector2(0.8f, 0.5f), new Entity { obj = brokenBow }, shadowWidth: 0.7f, drop: 0.15f);
        brokenBow.Add(new Level112BowOnFloor
        {
            arrowEntity = looseArrow.GetComponent<Entity>()!,
            ropeEntity = coil.GetComponent<Entity>()!,
            arrow = Renderer(arrow),
            bowString = Renderer(bowString),
            bow = bow,
            starArrow = room.Star("StarArrow", LooseArrowPosition),
            starRope = room.Star("StarRope", CoilPosition),
            starBowOnFloor = room.Star("StarBowOnFloor", BrokenBowPosition),
        });
    }

    private static SpriteRenderer Renderer(Node node) => node.GetComponent<SpriteRenderer>()!;
}
