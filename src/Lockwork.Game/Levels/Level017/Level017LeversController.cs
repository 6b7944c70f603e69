using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level017;

/// <summary>
/// Levers turning about a shared centre: a flipped lever picks up the gem lying at the centre and
/// swings the gem it held in. Every lever holding the gem of its colour at its far end opens the
/// door (this node's sprite).
/// </summary>
public sealed class Level017LeversController : Component
{
    private const float PickUpReach = 0.5f;
    private const float ClearOfCentre = 0.7f;
    private const float TurnSeconds = 0.5f;
    private const float FadeSeconds = 0.7f;

    public Node center = null!;

    public LocationController controller = null!;

    public List<Level017Lever> levers = [];

    public List<Node> gems = [];

    /// <summary>One marker per lever, in the same order.</summary>
    public List<TutorialStar> stars = [];

    /// <summary>The open door: this node's own sprite.</summary>
    public SpriteRenderer door = null!;

    /// <summary>A lever is turning; clicks wait until it ends.</summary>
    public bool IsRotate { get; set; }

    /// <summary>Flips <paramref name="lever"/>, taking the gem at the centre along.</summary>
    public void Rotate(Level017Lever lever)
    {
        if (IsRotate)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        IsRotate = true;
        if (gems.Find(gem => IsWithin(gem, PickUpReach)) is { } gem)
        {
            gem.SetParent(lever.Node, keepWorld: true);
            lever.currentGem = gem;
        }

        var turned = lever.Node.LocalRotation with { Z = lever.Node.LocalRotation.Z + 180f };
        lever.Node.RotateLocalTo(turned, TurnSeconds, RotateMode.FastBeyond360).SetEase(Ease.InOutElastic).OnComplete(() =>
        {
            Check();
            IsRotate = false;
        });
    }

    protected override void Start()
    {
        door = GetComponent<SpriteRenderer>()!;
        stars.ForEach(star => star.AddToLevelList());
    }

    private bool IsWithin(Node gem, float reach) => PointerWorld.PlanarDistance(gem.Position, center.Position) < reach;

    private void Check()
    {
        if (!levers.TrueForAll(lever => lever.currentGem == lever.validGem && !IsWithin(lever.validGem, ClearOfCentre)))
        {
            return;
        }

        for (var index = 0; index < levers.Count; index++)
        {
            var lever = levers[index];
            stars[index].Complete();
            lever.GetComponent<Collider2D>()!.Enabled = false;
            lever.GetComponent<SpriteRenderer>()!.FadeTo(0f, FadeSeconds);
            lever.validGem.GetComponent<SpriteRenderer>()!.FadeTo(0f, FadeSeconds);
        }

        door.FadeTo(1f, FadeSeconds);
        controller.CompleteLevel(true);
        Enabled = false;
    }
}
