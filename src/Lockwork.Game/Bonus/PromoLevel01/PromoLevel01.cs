/*
 * Builds the node tree of an archery puzzle and wires it to one PromoLevel01TargetController.
 * Tapping a rack arrow makes it ready and shows the aim; tapping the aim puts the stuck arrow of
 * that colour where the aim is, and the fourth hit makes the controller check the colours. Zones,
 * stuck arrows and aim are children of the target, so their local positions can be compared
 * directly. The controller's lists and its aim must be filled before the first tap, which Build
 * does before it returns.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using ArrowType = Lockwork.Game.Bonus.PromoLevel01.PromoLevel01Arrow.ArrowType;

namespace Lockwork.Game.Bonus.PromoLevel01;

/// <summary>
/// Bonus room 1: a straw target before the door with a painted spot of each arrow colour, the
/// aim wandering from spot to spot, and four coloured arrows in a rack on the floor.
/// </summary>
public static class PromoLevel01
{
    /// <summary>
    /// PromoLevel01ArrowInTarget.IsValid accepts a distance up to and including this. The closest
    /// centres, blue and yellow, lie about 0.86 apart, more than twice 0.24, so no hit can count
    /// for two colours.
    /// </summary>
    public const float ZoneRadius = 0.24f;

    /// <summary>The colour spots painted on the target (target coordinates), in the order the aim visits them.</summary>
    public static readonly IReadOnlyList<(ArrowType Colour, Vector2 Centre)> Zones =
    [
        (ArrowType.GREEN, new Vector2(-0.46f, 0.44f)),
        (ArrowType.RED, new Vector2(0.48f, 0.4f)),
        (ArrowType.BLUE, new Vector2(0.44f, -0.46f)),
        (ArrowType.YELLOW, new Vector2(-0.42f, -0.44f)),
    ];

    /// <summary>The aim rests this long on each spot and takes <see cref="AimTravel"/> to the next.</summary>
    public const float AimRest = 0.6f;

    public const float AimTravel = 0.8f;

    private static readonly Vector3 TargetCentre = new(0f, 1.45f, 0f);
    private static readonly Vector3 RackCentre = new(0f, -2.3f, 0f);
    private const float ArrowY = -1.6f;
    private const float ArrowSpacing = 0.9f;
    /// <summary>
    /// Sets the tap area only: a tap anywhere inside it shoots to the aim's centre, so the radius
    /// doesn't change where the arrow lands.
    /// </summary>
    private const float AimRadius = 0.32f;

    /// <summary>
    /// Left to right. Every ArrowType must appear here, because Build looks up a rack arrow for
    /// each stuck one and a missing key throws.
    /// </summary>
    private static readonly ArrowType[] RackOrder = [ArrowType.RED, ArrowType.YELLOW, ArrowType.GREEN, ArrowType.BLUE];

    private static readonly Dictionary<ArrowType, Color> Paint = new()
    {
        [ArrowType.GREEN] = new Color(0.36f, 0.73f, 0.31f),
        [ArrowType.RED] = new Color(0.88f, 0.32f, 0.25f),
        [ArrowType.BLUE] = new Color(0.29f, 0.53f, 0.86f),
        [ArrowType.YELLOW] = new Color(0.95f, 0.77f, 0.23f),
    };

    [Fragment("PromoLevels/Prefabs/PromoLevel01")]
    public static Node Build()
    {
        var room = PromoRoomBuilder.Create(1, RoomTheme.Forest, GameSounds.Find(SoundNames.AmbienceForest));
        var controller = new PromoLevel01TargetController { door = PromoRoomBuilder.OpenDoor(room) };
        // On success the controller deactivates this node, which hides everything under it at
        // once; the door is made outside it and stays visible.
        var archery = room.Root.AddChild("Archery", controller);

        room.Sprite("Stand", "PromoLevel01/stand", TargetCentre, RoomLayer.Furniture, archery);
        var target = room.Sprite("Target", "PromoLevel01/target", TargetCentre, RoomLayer.Prop, archery);
        foreach (var (colour, centre) in Zones)
        {
            room.Sprite($"Zone{Name(colour)}", "PromoLevel01/zone", new Vector3(centre, 0f), RoomLayer.Prop + 1, target)
                .GetComponent<SpriteRenderer>()!.Color = Paint[colour];
        }

        foreach (var colour in Enum.GetValues<ArrowType>())
        {
            var stuck = room.Sprite($"Stuck{Name(colour)}", $"PromoLevel01/stuck_{Name(colour).ToLowerInvariant()}", Vector3.Zero, RoomLayer.Prop + 2, target);
            // Both lists come from the same filter on Zones, so entry i of one belongs to entry i
            // of the other, as IsValid expects.
            controller.arrowsInTarget.Add(stuck.Add(new PromoLevel01ArrowInTarget
            {
                arrowType = colour,
                validPosition = [.. Zones.Where(z => z.Colour == colour).Select(z => z.Centre)],
                radius = [.. Zones.Where(z => z.Colour == colour).Select(_ => ZoneRadius)],
            }));
            stuck.SetActive(false);
        }

        controller.aim = AddAim(room, target, controller);

        room.Prop("Rack", "PromoLevel01/rack", RackCentre, shadowWidth: 3.6f, drop: 0.25f, RoomLayer.Furniture, archery);
        var rack = new Dictionary<ArrowType, PromoLevel01Arrow>();
        for (var i = 0; i < RackOrder.Length; i++)
        {
            var colour = RackOrder[i];
            // Centres the row on x = 0: for four arrows, (i - 1.5) * 0.9 gives -1.35, -0.45, 0.45
            // and 1.35.
            var x = (i - ((RackOrder.Length - 1) / 2f)) * ArrowSpacing;
            var arrow = room.Sprite($"Arrow{Name(colour)}", $"PromoLevel01/arrow_{Name(colour).ToLowerInvariant()}", new Vector3(x, ArrowY, 0f), RoomLayer.Item, archery);
            arrow.Add(new BoxCollider2D(0.5f, 1.3f));
            rack[colour] = arrow.Add(new PromoLevel01Arrow { currentType = colour, controller = controller });
        }

        // Puts the rack arrows in the order of arrowsInTarget (green, red, blue, yellow), since
        // ResetArrows walks both lists with one index.
        controller.arrows = [.. controller.arrowsInTarget.Select(a => rack[a.arrowType])];
        return room.Root;
    }

    /// <summary>The node name part of a colour ("Green").</summary>
    public static string Name(ArrowType colour) => colour.ToString()[..1] + colour.ToString()[1..].ToLowerInvariant();

    /// <summary>The aim, hidden until an arrow is ready, resting on each spot in turn.</summary>
    private static PromoLevel01Aim AddAim(Room room, Node target, PromoLevel01TargetController controller)
    {
        var aim = room.Sprite("Aim", "PromoLevel01/aim", new Vector3(Zones[0].Centre, 0f), RoomLayer.Prop + 3, target);
        aim.GetComponent<SpriteRenderer>()!.Enabled = false;
        aim.Add(new CircleCollider2D(AimRadius));

        var keys = new List<(float, Vector3)>();
        var time = 0f;
        foreach (var (_, centre) in Zones.Append(Zones[0]))
        {
            keys.Add((time, new Vector3(centre, 0f)));
            if (keys.Count <= Zones.Count)
            {
                keys.Add((time + AimRest, new Vector3(centre, 0f)));
            }

            time += AimRest + AimTravel;
        }

        // The length is 4 * (0.6 + 0.8) = 5.6 seconds, also the time of the last key, which is
        // back on the first spot, so the loop restarts without a jump.
        var sweep = AnimationClip.Build("Sweep", Zones.Count * (AimRest + AimTravel)).Looping().Position("", [.. keys]);
        aim.Add(new Animator { DefaultState = "Sweep" }.AddState("Sweep", sweep));
        return aim.Add(new PromoLevel01Aim { controller = controller });
    }
}
