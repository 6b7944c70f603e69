namespace Lockwork.Engine.Tweening;

/// <summary>
/// A timeline of tweens it owns and drives (they do not run on their own). Its ease applies to the
/// timeline and is <see cref="Ease.Linear"/> unless set. Nested tweens read their start values
/// when first reached; a restarting loop takes them back to those values. Incremental loops play
/// as restarts.
/// </summary>
public sealed class Sequence : Tween
{
    private const double Epsilon = 1e-5;

    private readonly List<Entry> entries = [];
    private double lastAppendAt;
    private double renderedTime;
    private int renderedLoop;

    internal Sequence(TweenSystem system)
        : base(system, 0f) => Ease = Ease.Linear;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        lastAppendAt = Duration;
        return Place(tween, Duration);
    }

    /// <summary>Adds a tween that starts with the last appended one.</summary>
    public Sequence Join(Tween tween) => Place(tween, lastAppendAt);

    /// <summary>Adds a tween at a time of the timeline (seconds from its start).</summary>
    public Sequence Insert(float atTime, Tween tween) => Place(tween, Sanitize(atTime));

    /// <summary>Adds a tween at the start, moving everything else later.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        Shift(tween.FullDuration);
        entries.Insert(0, new Entry(tween, 0));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += Sanitize(seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        Shift(Sanitize(seconds));
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(new CallbackTween(System, 0f, action));

    public Sequence InsertCallback(float atTime, Action action) => Insert(atTime, new CallbackTween(System, 0f, action));

    /// <summary>True if a nested tween (at any depth) has this target or id.</summary>
    internal bool Holds(object targetOrId)
    {
        foreach (var entry in entries)
        {
            if (entry.Tween.Matches(targetOrId) || (entry.Tween is Sequence nested && nested.Holds(targetOrId)))
            {
                return true;
            }
        }

        return false;
    }

    private protected override void ApplyLoop(int loop, float fraction)
    {
        if (loop != renderedLoop)
        {
            // Finish the loop being left first, so its last stretch and end callbacks are not skipped.
            RenderChildren(LoopType == LoopType.Yoyo && (renderedLoop & 1) == 1 ? 0 : Duration);
            if (!IsActive)
            {
                return;
            }

            if (LoopType != LoopType.Yoyo)
            {
                RewindChildren();
            }

            renderedLoop = loop;
        }

        RenderChildren(Math.Clamp(Eased(loop, fraction), 0f, 1f) * (double)Duration);
    }

    private protected override void RestoreStart()
    {
        RewindChildren();
        renderedLoop = 0;
    }

    private Sequence Place(Tween tween, double at)
    {
        Adopt(tween);

        // Entries stay ordered by start time so that later tweens of one property win.
        var index = entries.Count;
        while (index > 0 && entries[index - 1].At > at)
        {
            index--;
        }

        entries.Insert(index, new Entry(tween, at));
        Duration = (float)Math.Max(Duration, at + tween.FullDuration);
        return this;
    }

    private void Adopt(Tween tween)
    {
        if (tween.Parent is not null)
        {
            throw new InvalidOperationException("That tween already belongs to a sequence.");
        }

        if (!tween.IsActive)
        {
            throw new InvalidOperationException("A finished or killed tween cannot join a sequence.");
        }

        if (tween.Loops < 0)
        {
            throw new ArgumentException("A tween with endless loops cannot be nested.", nameof(tween));
        }

        for (Tween? owner = this; owner is not null; owner = owner.Parent)
        {
            if (owner == tween)
            {
                throw new InvalidOperationException("A sequence cannot contain itself.");
            }
        }

        tween.Parent = this;
    }

    private void Shift(double seconds)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i] = entries[i] with { At = entries[i].At + seconds };
        }

        lastAppendAt += seconds;
        Duration += (float)seconds;
    }

    private void RenderChildren(double time)
    {
        var forward = time >= renderedTime;
        renderedTime = time;
        if (forward)
        {
            for (var i = 0; i < entries.Count && IsActive; i++)
            {
                RenderChild(entries[i], time);
            }
        }
        else
        {
            for (var i = entries.Count - 1; i >= 0 && IsActive; i--)
            {
                RenderChild(entries[i], time);
            }
        }
    }

    private static void RenderChild(Entry entry, double time)
    {
        var child = entry.Tween;
        if (child.IsKilled)
        {
            return;
        }

        if (child.TargetIsGone)
        {
            child.Kill();
            return;
        }

        // Not reached yet, or already back at its start.
        var local = time - entry.At;
        if (local < -Epsilon && child.Position == 0)
        {
            return;
        }

        var at = Math.Clamp(local, 0, child.FullDuration);
        if (child.HasStarted && at == child.Position && (child.IsComplete || at < child.FullDuration))
        {
            return;
        }

        child.Goto(at);
    }

    private void RewindChildren()
    {
        // Latest first, so that the earliest tween of a property leaves its start value.
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            entries[i].Tween.Rewind();
        }

        renderedTime = 0;
    }

    /// <summary>The first node one of its tweens animates, if any.</summary>
    internal Node? FirstTargetNode()
    {
        foreach (var entry in entries)
        {
            if (TweenSystem.NodeOf(entry.Tween) is { } node)
            {
                return node;
            }
        }

        return null;
    }

    private readonly record struct Entry(Tween Tween, double At);
}
