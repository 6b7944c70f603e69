namespace Lockwork.Engine.Tweening;

/// <summary>
/// An animation of a value over time, advanced by <see cref="TweenSystem"/> once per frame.
/// Configure it with the fluent setters in <see cref="TweenSettings"/> right after creating it;
/// start values are read when it first starts (after its delay). A routine can
/// <c>yield return</c> a tween to wait until it is complete or killed.
/// </summary>
public abstract partial class Tween : IWait
{
    // Frame steps are 1/60 s floats summed in doubles; this keeps a 1 s tween finishing on frame 60.
    private const double Epsilon = 1e-5;

    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private double position;
    private int currentLoop;
    private bool paused;

    private protected Tween(TweenSystem system, float duration)
    {
        System = system;
        Duration = Sanitize(duration);
        system.Add(this);
    }

    /// <summary>Seconds of one loop (for a sequence, its whole timeline).</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    public bool IsRelative { get; internal set; }

    public bool IsFrom { get; internal set; }

    /// <summary>The object this tween animates; the tween dies silently once a target node or component is destroyed.</summary>
    public object? Target { get; internal set; }

    /// <summary>A free key for <see cref="Kill(object, bool)"/> and friends.</summary>
    public object? Id { get; internal set; }

    /// <summary>The sequence that owns and drives this tween, if any.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>True once the delay is over and start values have been read.</summary>
    public bool HasStarted { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive => !IsKilled && !IsComplete;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => IsActive && !paused;

    /// <summary>Seconds played since the delay ended, across loops.</summary>
    public float Elapsed => (float)Math.Max(0, position - Delay);

    bool IWait.IsDone => !IsActive;

    internal TweenSystem System { get; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    internal double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + ((double)Duration * Loops);

    /// <summary>Seconds since creation or the last rewind, delay included.</summary>
    internal double Position => position;

    internal bool TargetIsGone => Target switch
    {
        Node node => node.IsDestroyed,
        Component component => component.IsDestroyed,
        _ => false,
    };

    /// <summary>Stops where it is; no further callbacks run.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>
    /// Jumps to the end value and runs the completion callbacks. An endless tween finishes at the
    /// end of its current loop.
    /// </summary>
    public void Complete()
    {
        if (!IsActive || (!HasStarted && !Begin()))
        {
            return;
        }

        var loop = Loops >= 0 ? Loops - 1 : currentLoop;
        position = Loops >= 0 ? FullDuration : Delay + ((loop + 1) * (double)Duration);
        Render(loop, 1f, finished: true);
    }

    public void Pause() => paused = true;

    public void Play() => paused = false;

    internal void AddOnStart(Action action) => onStart += action;

    internal void AddOnUpdate(Action action) => onUpdate += action;

    internal void AddOnComplete(Action action) => onComplete += action;

    internal bool Matches(object key) => Equals(Target, key) || Equals(Id, key);

    /// <summary>One frame for a top-level tween.</summary>
    internal void Advance(double seconds)
    {
        if (!IsPlaying)
        {
            return;
        }

        if (TargetIsGone)
        {
            Kill();
            return;
        }

        Goto(position + seconds);
    }

    /// <summary>Renders the tween at a time (delay included), starting and completing it on the way.</summary>
    internal void Goto(double time)
    {
        if (IsKilled)
        {
            return;
        }

        position = Math.Clamp(time, 0, FullDuration);
        if (!HasStarted && (position + Epsilon < Delay || !Begin()))
        {
            return;
        }

        var played = Math.Max(0, position - Delay);
        if (Loops >= 0 && played + Epsilon >= (double)Duration * Loops)
        {
            Render(Loops - 1, 1f, finished: true);
        }
        else if (Duration <= 0)
        {
            // Endless loops of nothing: finish rather than spin.
            Render(0, 1f, finished: true);
        }
        else
        {
            var loop = (int)Math.Floor(played / Duration);
            Render(loop, (float)((played - (loop * (double)Duration)) / Duration), finished: false);
        }
    }

    /// <summary>Back to time zero and the start values (a looping sequence restarting its children).</summary>
    internal void Rewind()
    {
        position = 0;
        currentLoop = 0;
        IsComplete = false;
        if (HasStarted && !IsKilled)
        {
            RestoreStart();
        }
    }

    /// <summary>Reads start values; runs once, when the delay is over.</summary>
    private protected virtual void Startup()
    {
    }

    /// <summary>Writes the value at a point of a loop (<paramref name="fraction"/> of it played, before easing).</summary>
    private protected abstract void ApplyLoop(int loop, float fraction);

    private protected virtual void RestoreStart() => ApplyLoop(0, 0f);

    /// <summary>The eased position within a loop, mirrored on the way back of a yoyo.</summary>
    private protected float Eased(int loop, float fraction) =>
        Easing.Evaluate(Ease, LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - fraction : fraction);

    /// <summary>The eased position plus the whole changes that incremental loops have added.</summary>
    private protected float Progress(int loop, float fraction) =>
        LoopType == LoopType.Incremental ? loop + Eased(loop, fraction) : Eased(loop, fraction);

    internal static float Sanitize(float seconds) => float.IsNaN(seconds) ? 0f : Math.Max(0f, seconds);

    private bool Begin()
    {
        HasStarted = true;
        Startup();
        onStart?.Invoke();
        return IsActive;
    }

    private void Render(int loop, float fraction, bool finished)
    {
        currentLoop = loop;
        if (!finished)
        {
            // A sequence playing backwards can take a finished child back into its range.
            IsComplete = false;
        }

        ApplyLoop(loop, fraction);
        if (!IsActive)
        {
            return;
        }

        onUpdate?.Invoke();
        if (finished && IsActive)
        {
            IsComplete = true;
            onComplete?.Invoke();
        }
    }
}
