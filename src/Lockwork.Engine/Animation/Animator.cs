namespace Lockwork.Engine.Animation;

/// <summary>
/// Plays named states (keyframe clips) on its node and the nodes under it, moving between them by
/// transitions on triggers, bools, ints, floats or the end of a clip. It samples once a frame after
/// tweens, writing only the properties its current clip animates. Disabling it freezes it where it is;
/// deactivating its node resets it, so it comes back in its default state with cleared parameters.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The source state of transitions that may leave any state.</summary>
    public const string AnyState = "Any";

    private readonly Dictionary<string, AnimationClip> states = [];
    private readonly List<AnimatorTransition> fromAnyState = [];
    private readonly Dictionary<string, List<AnimatorTransition>> fromState = [];
    private readonly HashSet<string> conditionParameters = [];
    private readonly AnimatorParameters parameters = new();
    private readonly Dictionary<AnimationClip, Node?[]> targets = [];
    private readonly HashSet<object> warned = [];
    private string? firstState;
    private AnimationClip? clip;
    private double time;
    private bool entering;
    private int entries;
    private bool resetOnEnable;
    private float speed = 1f;

    /// <summary>The state played on start (and after the node is reactivated); the first added state when unset.</summary>
    public string? DefaultState { get; set; }

    public string? CurrentState { get; private set; }

    /// <summary>Played time over clip length: 0 to 1 for a clip that holds, growing by one per pass for a looping one.</summary>
    public float NormalizedTime => clip is null ? 0f : clip.Length <= 0 ? 1f : (float)(time / clip.Length);

    /// <summary>Multiplies the frame step; 0 pauses.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            speed = value;
        }
    }

    public Animator AddState(string name, AnimationClip stateClip)
    {
        if (name == AnyState || !states.TryAdd(name, stateClip))
        {
            throw new ArgumentException($"The animator already has a state '{name}'.", nameof(name));
        }

        firstState ??= name;
        return this;
    }

    /// <summary>
    /// Leaves <paramref name="from"/> (or <see cref="AnyState"/>) for <paramref name="to"/> when every condition holds.
    /// Transitions from any state are checked first; they do not restart their own target unless a trigger asks.
    /// </summary>
    public Animator AddTransition(string from, string to, params AnimatorCondition[] conditions)
    {
        if (from != AnyState && !states.ContainsKey(from))
        {
            throw new ArgumentException($"No state '{from}' to leave.", nameof(from));
        }

        if (!states.ContainsKey(to))
        {
            throw new ArgumentException($"No state '{to}' to enter.", nameof(to));
        }

        if (conditions.Length == 0)
        {
            throw new ArgumentException("A transition needs a condition (use AnimatorCondition.ExitTime to leave at the end).", nameof(conditions));
        }

        var transition = new AnimatorTransition(to, conditions);
        if (from == AnyState)
        {
            fromAnyState.Add(transition);
        }
        else
        {
            (fromState.TryGetValue(from, out var list) ? list : fromState[from] = []).Add(transition);
        }

        foreach (var condition in conditions)
        {
            conditionParameters.Add(condition.Parameter);
        }

        return this;
    }

    /// <summary>Enters a state at a point of its clip (0 = start, 1 = end); the pose shows in this frame's sampling.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (!states.TryGetValue(stateName, out var stateClip))
        {
            if (warned.Add(("state", stateName)))
            {
                Log.Warning($"{this}: no state '{stateName}' to play.");
            }

            return;
        }

        CurrentState = stateName;
        clip = stateClip;
        var start = (double)normalizedTime * stateClip.Length;
        time = stateClip.Loop ? Math.Max(0, start) : Math.Clamp(start, 0, stateClip.Length);
        entering = true;
        entries++;
    }

    /// <summary>In this state, enabled, and either looping or not yet at the end.</summary>
    public bool IsPlaying(string stateName) =>
        CurrentState == stateName && IsActiveAndEnabled && clip is not null && (clip.Loop || time < clip.Length);

    /// <summary>Sets a trigger; it stays set until a transition that uses it fires.</summary>
    public void SetTrigger(string name)
    {
        WarnIfUnused(name);
        parameters.SetTrigger(name);
    }

    public void ResetTrigger(string name) => parameters.ResetTrigger(name);

    public void SetBool(string name, bool value)
    {
        WarnIfUnused(name);
        parameters.SetBool(name, value);
    }

    public bool GetBool(string name) => parameters.GetBool(name);

    public void SetInteger(string name, int value)
    {
        WarnIfUnused(name);
        parameters.SetInteger(name, value);
    }

    public int GetInteger(string name) => parameters.GetInteger(name);

    public void SetFloat(string name, float value)
    {
        WarnIfUnused(name);
        parameters.SetFloat(name, value);
    }

    public float GetFloat(string name) => parameters.GetFloat(name);

    protected override void OnEnable()
    {
        if (resetOnEnable)
        {
            resetOnEnable = false;
            parameters.Clear();
            PlayDefault();
        }

        World.System<AnimatorSystem>().Register(this);
    }

    protected override void Start()
    {
        if (CurrentState is null)
        {
            PlayDefault();
        }
    }

    protected override void OnDisable()
    {
        World.TryGetSystem<AnimatorSystem>()?.Unregister(this);

        // Still enabled means the node went inactive: start over when it comes back.
        resetOnEnable = Enabled && HasStarted;
    }

    /// <summary>One frame: take a transition if one is due, else advance; fire the events passed; sample.</summary>
    internal void Tick(float deltaTime)
    {
        if (clip is null)
        {
            return;
        }

        TakeDueTransition();
        var entry = entries;
        if (entering)
        {
            entering = false;
            FireEvents(time, time, includeStart: true);
        }
        else
        {
            Advance(deltaTime * (double)speed);
        }

        if (entry == entries && IsActiveAndEnabled)
        {
            Sample();
        }
    }

    private void PlayDefault()
    {
        if ((DefaultState ?? firstState) is { } state)
        {
            Play(state);
        }
    }

    private void TakeDueTransition()
    {
        var finished = clip!.Length <= 0 || time >= clip.Length;
        foreach (var transition in fromAnyState)
        {
            if ((transition.To != CurrentState || transition.HasTrigger) && TryTake(transition, finished))
            {
                return;
            }
        }

        if (fromState.TryGetValue(CurrentState!, out var own))
        {
            foreach (var transition in own)
            {
                if (TryTake(transition, finished))
                {
                    return;
                }
            }
        }
    }

    private bool TryTake(AnimatorTransition transition, bool finished)
    {
        if (!transition.IsMet(parameters, finished))
        {
            return false;
        }

        transition.ConsumeTriggers(parameters);
        Play(transition.To);
        return true;
    }

    private void Advance(double delta)
    {
        if (clip!.Length <= 0 || delta <= 0)
        {
            return;
        }

        var from = time;
        time = clip.Loop ? time + delta : Math.Min(time + delta, clip.Length);
        FireEvents(from, time, includeStart: false);
    }

    /// <summary>Fires the events between two played times (unwrapped: a looping clip's passes follow each other).</summary>
    private void FireEvents(double from, double to, bool includeStart)
    {
        var events = clip!.Events;
        if (events.Count == 0)
        {
            return;
        }

        double length = clip.Length;
        var looping = clip.Loop && length > 0;
        var entry = entries;
        for (var pass = looping ? Math.Floor(from / length) : 0; pass <= (looping ? Math.Floor(to / length) : 0); pass++)
        {
            foreach (var animationEvent in events)
            {
                var at = (pass * length) + animationEvent.Time;
                if (at > to || at < from || (at == from && !includeStart))
                {
                    continue;
                }

                if (!ClipEventDispatcher.Send(Node, animationEvent) && warned.Add(animationEvent))
                {
                    Log.Warning($"{this}: clip '{clip.Name}' calls {animationEvent.Method}, which no component of '{Node}' has.");
                }

                if (entry != entries || !IsActiveAndEnabled)
                {
                    return;
                }
            }
        }
    }

    private void Sample()
    {
        var tracks = clip!.Tracks;
        var at = clip.Loop && clip.Length > 0 ? (float)(time % clip.Length) : (float)time;
        if (!targets.TryGetValue(clip, out var nodes))
        {
            targets[clip] = nodes = new Node?[tracks.Count];
        }

        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (nodes[i] is not { IsDestroyed: false } target)
            {
                target = nodes[i] = track.Path.Length == 0 ? Node : Node.Find(track.Path);
            }

            if (target is null)
            {
                if (warned.Add(track))
                {
                    Log.Warning($"{this}: clip '{clip.Name}' animates {track.Description}, but '{Node}' has no node '{track.Path}'.");
                }
            }
            else if (!track.Apply(target, at) && warned.Add(track))
            {
                Log.Warning($"{this}: clip '{clip.Name}' animates {track.Description}, which '{target}' lacks.");
            }
        }
    }

    private void WarnIfUnused(string name)
    {
        if (!conditionParameters.Contains(name) && warned.Add(("parameter", name)))
        {
            Log.Warning($"{this}: no transition reads the parameter '{name}'.");
        }
    }
}
