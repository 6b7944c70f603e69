using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Lockwork.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. Override the hooks you need:
/// <see cref="Awake"/> when the component first becomes part of an active tree,
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> as it becomes live or stops being live,
/// <see cref="Start"/> once on the frame after it became live (before its first <see cref="Update"/>),
/// <see cref="Update"/> every frame, <see cref="OnDestroy"/> when its node (or it) is destroyed.
/// Designer fields are public fields set when the fragment builds the component.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, bool> UpdateOverridden = new();
    private bool enabled = true;
    private bool isLive;

    /// <summary>The node this component belongs to.</summary>
    public Node Node { get; private set; } = null!;

    /// <summary>The world of the node, or the world running on this thread for detached nodes.</summary>
    public World World => Node?.World ?? World.Current;

    /// <summary>Disabled components get no Update and no pointer events; routines keep running.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            RefreshEnabledState();
        }
    }

    /// <summary>Enabled and on a node that is active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => isLive;

    public bool IsDestroyed { get; private set; }

    internal bool IsAwake { get; private set; }

    internal bool HasStarted { get; set; }

    internal bool StartQueued { get; set; }

    internal bool InUpdateList { get; set; }

    internal bool WantsUpdate => UpdateOverridden.GetOrAdd(GetType(), static t =>
        t.GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)
            ?.DeclaringType != typeof(Component));

    /// <summary>Called once when the component first becomes part of an active tree.</summary>
    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, on a frame after the component became live, before its first Update.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs before <see cref="Awake"/> (singletons register here so overrides need not call base).</summary>
    private protected virtual void OnCreated()
    {
    }

    /// <summary>Runs after <see cref="OnDestroy"/>.</summary>
    private protected virtual void OnDestroyed()
    {
    }

    /// <summary>Starts a routine; it runs to its first yield at once and then once per frame.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAllOf(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>; dies with this component.</summary>
    public DelayedCall Invoke(Action action, float seconds) => World.DelayedCalls.Schedule(this, action, seconds);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvokes() => World.DelayedCalls.CancelAllOf(this);

    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Node.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => Node.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => Node.GetComponentInParent<T>();

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (Node?.World is { } world)
        {
            world.Lifecycle.QueueDestroy(this);
        }
        else
        {
            DestroyNow();
        }
    }

    internal void Attach(Node node) => Node = node;

    internal void EnsureAwake()
    {
        if (IsAwake || IsDestroyed)
        {
            return;
        }

        IsAwake = true;
        Guard(OnCreated);
        Guard(Awake);
    }

    internal void RefreshEnabledState()
    {
        var shouldBeLive = enabled && !IsDestroyed && IsAwake && Node.ActiveInHierarchy;
        if (shouldBeLive == isLive)
        {
            return;
        }

        isLive = shouldBeLive;
        var lifecycle = Node.World!.Lifecycle;
        if (isLive)
        {
            lifecycle.OnComponentLive(this);
            Guard(OnEnable);
        }
        else
        {
            Guard(OnDisable);
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        var world = Node.World;
        if (isLive)
        {
            isLive = false;
            Guard(OnDisable);
        }

        IsDestroyed = true;
        if (IsAwake)
        {
            Guard(OnDestroy);
            Guard(OnDestroyed);
        }

        world?.Routines.StopAllOf(this);
        world?.DelayedCalls.CancelAllOf(this);
        Node.RemoveComponent(this);
    }

    internal void RunStart()
    {
        HasStarted = true;
        Guard(Start);
    }

    internal void RunUpdate()
    {
        // Called for every component every frame: no delegate allocation here.
        try
        {
            Update();
        }
        catch (Exception ex)
        {
            World.ReportError(ex, $"{GetType().Name} on '{Node}'");
        }
    }

    /// <summary>Runs a hook, reporting a fault through the world instead of tearing the frame down.</summary>
    internal void Guard(Action hook)
    {
        // A hook set off by another world's code (a node added to a shown world) still sees its own world's managers.
        using var scope = Node?.World?.Enter();
        try
        {
            hook();
        }
        catch (Exception ex)
        {
            World.ReportError(ex, $"{GetType().Name} on '{Node}'");
        }
    }

    public override string ToString() => $"{GetType().Name} ({Node?.Name})";
}
