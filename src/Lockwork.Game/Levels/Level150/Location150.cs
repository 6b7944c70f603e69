/*
 * Lays out the room and links its pieces through one Level150Bridge. Each tapped loose plank calls
 * AddPlank with its index, which shows the hidden bridge plank of that index; when all are shown,
 * onPlanksEnded enables the vines. Each vine used shows the next rail, and the second completes
 * the level.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level150;

/// <summary>
/// A crevasse splits the hall before the door, with only the bridge posts standing. Loose planks
/// lie about the room; each one tapped goes into the bridge. Once the bridge is whole, the two
/// vines coiled on the wall can be taken down and tied on as its rails, and the door opens.
/// </summary>
public static class Location150
{
    public const int Id = 150;

    /// <summary>
    /// Each index from 0 to 5 must appear as an N in LoosePlanks, since the vines unlock only when
    /// every bridge plank is shown. At least 2 is needed, as the spacing divides by PlankCount - 1.
    /// </summary>
    public const int PlankCount = 6;

    /// <summary>Where each loose plank lies, how it is turned, and which bridge plank it becomes.</summary>
    public static readonly (Vector3 Position, float Angle, uint N)[] LoosePlanks =
    [
        (new(-1.7f, -2.85f, 0f), 8f, 0),
        (new(1.85f, 2.08f, 0f), 0f, 1),
        (new(-0.45f, -3.05f, 0f), -4f, 2),
        (new(-1.95f, 0.75f, 0f), 78f, 3),
        (new(1.65f, -3.0f, 0f), -6f, 4),
        (new(0.6f, -2.75f, 0f), 12f, 5),
    ];

    public static readonly Vector3 BridgeEnd = new(0f, -2.05f, 0f);

    /// <summary>
    /// Level150Bridge completes the level at its second vine, so fewer than two here would leave
    /// the door shut.
    /// </summary>
    private static readonly Vector3[] VinePositions = [new(-1.85f, 2.2f, 0f), new(1.9f, 0.7f, 0f)];

    private const float NearPlankY = -2.08f;
    private const float FarPlankY = -0.68f;
    private const float FarPlankScale = 0.65f;

    [Fragment("Locations/Location150")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(Id, GameSounds.Find(SoundNames.AmbienceWind));
        room.Sprite("Chasm", "Level150/chasm", new Vector3(0f, -1.9f, 0f), RoomLayer.Furniture);

        var bridgeNode = room.Root.AddChild("Bridge");
        var bridge = bridgeNode.Add(new Level150Bridge { controller = room.Controller });
        for (var i = 0; i < PlankCount; i++)
        {
            // Runs from 0 at the near plank to 1 at the far one; without the cast, integer
            // division would give 0 for all but the last. Plank 3 gets t = 0.6, so scale 0.79 and
            // y -1.24.
            var t = i / (float)(PlankCount - 1);
            var scale = 1f + ((FarPlankScale - 1f) * t);
            var plank = room.Hidden($"BridgePlank{i}", "Level150/plank", new Vector3(0f, NearPlankY + ((FarPlankY - NearPlankY) * t), 0f), RoomLayer.Furniture + 1 + PlankCount - i, bridgeNode);
            plank.LocalScale = new Vector3(scale, scale, 1f);
            // AddPlank takes an active plank as already laid, so each must start inactive.
            plank.SetActive(false);
            bridge.woodPlanks.Add(plank);
        }

        foreach (var (side, x) in new[] { ("Left", -0.68f), ("Right", 0.68f) })
        {
            var rail = room.Hidden($"{side}Rail", "Level150/vine_rail", new Vector3(x, -1.15f, 0f), RoomLayer.Furniture + 10, bridgeNode);
            rail.LocalScale = new Vector3(0.7f, 0.92f, 1f);
            rail.GetComponent<SpriteRenderer>()!.FlipX = x > 0f;
            rail.SetActive(false);
            bridge.vines.Add(rail);
        }

        for (var i = 0; i < LoosePlanks.Length; i++)
        {
            var (position, angle, n) = LoosePlanks[i];
            var plank = room.Sprite($"LoosePlank{i}", "Level150/plank_loose", position, RoomLayer.Prop);
            plank.LocalRotation = new Vector3(0f, 0f, angle);
            plank.Add(new BoxCollider2D(1.1f, 0.4f));
            plank.Add(new Level150WoodPlank { bridge = bridge, n = n, star = room.Star($"StarPlank{i}", position) });
            // Only the plank propped at 78 degrees goes without a shadow; the rest lie within 12
            // degrees of flat.
            if (MathF.Abs(angle) < 20f)
            {
                Room.AddShadow(plank, new Vector3(0f, -0.12f, 0f), 1f);
            }
        }

        room.Shelf("Shelf", new Vector2(1.85f, 1.8f), 1.1f);

        var end = room.Root.AddChild("BridgeEnd");
        end.LocalPosition = BridgeEnd;
        for (var i = 0; i < VinePositions.Length; i++)
        {
            room.Sprite($"Hook{i}", "Common/hook", VinePositions[i] + new Vector3(0f, 0.45f, 0f), RoomLayer.Furniture);
            var vine = room.Item($"Vine{i}", "Level150/vine_coil", VinePositions[i], new Vector2(0.8f, 0.9f), new Entity { obj = end });
            // Both stay off until the last plank is laid, when Level150Vine.Activate turns them
            // on.
            vine.GetComponent<Entity>()!.Enabled = false;
            vine.GetComponent<Collider2D>()!.Enabled = false;
            vine.Add(new Level150Vine { bridge = bridge, star = room.Star($"StarVine{i}", VinePositions[i]) });
        }

        return room.Root;
    }
}
