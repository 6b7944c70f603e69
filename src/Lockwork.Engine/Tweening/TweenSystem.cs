namespace Lockwork.Engine.Tweening;

/// <summary>
/// Advances a world's tweens once per frame in <see cref="FramePhase.Tweens"/>. A tween made during a
/// frame's Update advances in that frame; one made by a tween callback starts on the next frame.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    public const int DefaultSeed = 1;

    private readonly List<Tween> tweens = [];

    public FramePhase Phase => FramePhase.Tweens;

    /// <summary>The random source of shakes; seeded per world so shakes repeat.</summary>
    public Random Random { get; private set; } = new(DefaultSeed);

    /// <summary>Top-level tweens still running (paused ones included).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in tweens)
            {
                if (tween.IsActive && tween.Parent is null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal static TweenSystem Current => World.Current.System<TweenSystem>();

    public void Seed(int seed) => Random = new Random(seed);

    /// <summary>The node a tween animates (a sequence: the first of its tweens'), which decides whose clock it runs on.</summary>
    internal static Node? NodeOf(Tween tween) => tween switch
    {
        { Target: Node node } => node,
        { Target: Component component } => component.Node,
        Sequence sequence => sequence.FirstTargetNode(),
        _ => null,
    };

    public void Step(World world)
    {
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Parent is not null || SceneClock.IsPaused(NodeOf(tween)))
            {
                continue;
            }

            try
            {
                tween.Advance(World.DeltaTime);
            }
            catch (Exception ex)
            {
                tween.Kill();
                world.ReportError(ex, $"tween of {tween.Target ?? "(no target)"}");
            }
        }

        RemoveFinished();
    }

    /// <summary>Kills (or completes) the top-level tweens of a target or id, and sequences holding one.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        var stopped = 0;

        // Tweens made by completion callbacks are left alone.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!Involves(tween, targetOrId))
            {
                continue;
            }

            stopped++;
            if (complete)
            {
                tween.Complete();
            }
            else
            {
                tween.Kill();
            }
        }

        return stopped;
    }

    public bool IsTweening(object targetOrId)
    {
        foreach (var tween in tweens)
        {
            if (Involves(tween, targetOrId))
            {
                return true;
            }
        }

        return false;
    }

    public void KillAll()
    {
        foreach (var tween in tweens)
        {
            tween.Kill();
        }
    }

    /// <summary>The system of the world a target lives in (or of this thread's world).</summary>
    internal static TweenSystem For(object target) => WorldOf(target).System<TweenSystem>();

    /// <summary>Like <see cref="For"/>, without creating a system that was never used.</summary>
    internal static TweenSystem? Existing(object target) =>
        (WorldOfOrNull(target) ?? World.CurrentOrNull)?.TryGetSystem<TweenSystem>();

    internal void Add(Tween tween) => tweens.Add(tween);

    private static World WorldOf(object target) => WorldOfOrNull(target) ?? World.Current;

    private static World? WorldOfOrNull(object target) => target switch
    {
        Node node => node.World,
        Component component => component.Node?.World,
        _ => null,
    };

    private static bool Involves(Tween tween, object targetOrId) =>
        tween.IsActive && tween.Parent is null &&
        (tween.Matches(targetOrId) || (tween is Sequence sequence && sequence.Holds(targetOrId)));

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Parent is null)
            {
                tweens[kept++] = tween;
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
