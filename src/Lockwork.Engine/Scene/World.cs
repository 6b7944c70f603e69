using Lockwork.Engine.Assets;
using Lockwork.Engine.Platform;

namespace Lockwork.Engine;

/// <summary>Where in a frame a system runs.</summary>
public enum FramePhase
{
    /// <summary>Physics step and its trigger and collision callbacks.</summary>
    Physics,

    /// <summary>Pointer, key and accelerometer events.</summary>
    Input,

    /// <summary>Tweens advance (after Update, routines and delayed calls).</summary>
    Tweens,

    /// <summary>After destruction, just before drawing (animators, particles, draw-list upkeep).</summary>
    LateUpdate,
}

/// <summary>An engine subsystem ticked by the frame loop in its phase.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    /// <summary>Called once when the system joins its world (for systems fed from outside a step).</summary>
    void Added(World world)
    {
    }

    void Step(World world);
}

/// <summary>
/// A running game: the node tree, its components and the frame loop at a fixed 60 frames per second.
/// A frame runs: physics → input → Start of new components → Update → routines → delayed calls →
/// tweens → destruction of nodes marked this frame → late systems. Drawing is the host's.
/// Several worlds may run on one thread (a replay shown inside the game): the one being stepped,
/// drawn or entered is <see cref="Current"/>, and static helpers and singletons resolve through it.
/// </summary>
public sealed class World : IDisposable
{
    public const int FramesPerSecond = 60;

    /// <summary>Every update sees this step.</summary>
    public const float DeltaTime = 1f / FramesPerSecond;

    [ThreadStatic]
    private static World? current;

    // Steps and scopes open on this thread; a step inside one hands the thread back when it ends.
    [ThreadStatic]
    private static int openScopes;

    private readonly List<IFrameSystem> systems = [];
    private readonly Dictionary<Type, IFrameSystem> systemsByType = [];
    private Exception? firstError;
    // The whole of Step, FrameEnded handlers included (IsStepping is the frame itself).
    private bool insideStep;

    public World(IClock? clock = null)
    {
        Clock = clock ?? new SystemClock();
        Root = Node.CreateWorldRoot(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        DelayedCalls = new DelayedCallRunner(this);
        Assets = new AssetRegistry(this);
        current ??= this;
    }

    /// <summary>The world running on this thread: the one stepping or entered, else the last one made current.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world runs on this thread.");

    public static World? CurrentOrNull => current;

    /// <summary>
    /// Whether a world's step or an <see cref="Enter"/> scope is running on this thread: a world made
    /// now is shown inside another one and must not take the thread over.
    /// </summary>
    public static bool IsInsideFrame => openScopes > 0;

    public IClock Clock { get; }

    /// <summary>Platform services (audio backend, URL opener, preference store, ...).</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>This world's singletons (<see cref="Singleton{T}.Instance"/> reads the current world's).</summary>
    public WorldSingletons Singletons { get; } = new();

    public bool IsDisposed { get; private set; }

    public AssetRegistry Assets { get; }

    /// <summary>The invisible root; scene nodes are its children.</summary>
    public Node Root { get; }

    /// <summary>Number of frames completed so far.</summary>
    public long Frame { get; private set; }

    /// <summary>
    /// How early a timed wait may be judged over. Waits are given in float seconds (0.2f is 3e-9 s
    /// more than 0.2), so without this slack a wait of a whole number of frames would end one frame late.
    /// </summary>
    internal const double WaitTolerance = 1e-5;

    /// <summary>Game time in seconds: frames times <see cref="DeltaTime"/>.</summary>
    public double Time => Frame / (double)FramesPerSecond;

    /// <summary>When set, the first fault in a frame is rethrown once the frame ends (tests).</summary>
    public bool ThrowOnError { get; set; }

    /// <summary>Raised when the application loses (false) or regains (true) focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised once a frame has been stepped.</summary>
    public event Action? FrameEnded;

    /// <summary>Whether a frame is being stepped: input fed now comes from the world itself, not its host.</summary>
    internal bool IsStepping => Clocks.FrameRunning;

    internal Lifecycle Lifecycle { get; }

    internal SceneClocks Clocks { get; } = new();

    internal RoutineRunner Routines { get; }

    internal DelayedCallRunner DelayedCalls { get; }

    /// <summary>Makes this the world that detached code and static helpers on this thread use.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>
    /// Makes this world current until the scope is disposed, then restores the world that was current
    /// before (drawing or feeding one world from inside another).
    /// </summary>
    public CurrentScope Enter()
    {
        var scope = new CurrentScope(current, openScopes);
        current = this;
        openScopes++;
        return scope;
    }

    /// <summary>Forgets this world as the thread's current one (a test host ending).</summary>
    public void Release()
    {
        if (current == this)
        {
            current = null;
        }
    }

    /// <summary>The system of type <typeparamref name="T"/>, created and registered on first use.</summary>
    public T System<T>()
        where T : class, IFrameSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }

        var system = new T();
        AddSystem(system);
        return system;
    }

    public T? TryGetSystem<T>()
        where T : class, IFrameSystem =>
        systemsByType.TryGetValue(typeof(T), out var system) ? (T)system : null;

    /// <summary>Registers a system instance (one per type).</summary>
    public void AddSystem(IFrameSystem system)
    {
        systemsByType[system.GetType()] = system;
        systems.Add(system);
        system.Added(this);
    }

    /// <summary>Adds a scene root node (a tree that lives at the top of the world).</summary>
    public Node Add(Node node)
    {
        node.SetParent(Root, keepWorld: false);
        return node;
    }

    /// <summary>Replaces every scene root by the tree <paramref name="build"/> returns.</summary>
    public Node LoadScene(Func<Node> build)
    {
        using var scope = Enter();
        foreach (var node in Root.Children.ToArray())
        {
            node.Destroy();
        }

        Lifecycle.RunDestroys();
        return Add(build());
    }

    /// <summary>
    /// Steps one logical frame with this world current. Stepped by the host loop, it stays current
    /// afterwards; stepped inside another world's step or scope, the outer world is current again
    /// when it ends, fault or not.
    /// </summary>
    public void Step()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (insideStep)
        {
            throw new InvalidOperationException("A world cannot step itself inside its own step.");
        }

        var outer = current;
        var depth = openScopes;
        current = this;
        openScopes++;
        insideStep = true;
        try
        {
            StepFrame();
        }
        finally
        {
            insideStep = false;
            openScopes = depth;
            if (depth > 0)
            {
                current = outer;
            }
        }
    }

    /// <summary>
    /// Destroys every node now (with this world current, so their hooks see their own managers),
    /// clears the singletons, disposes the rasters it drew and forgets the world as current.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        if (insideStep)
        {
            throw new InvalidOperationException("A world cannot be disposed inside its own step; dispose it from the world that runs it.");
        }

        using (Enter())
        {
            foreach (var node in Root.Children.ToArray())
            {
                node.DestroyImmediate();
            }

            Lifecycle.RunDestroys();
        }

        IsDisposed = true;
        Singletons.Clear();
        Services.TryGet<Rendering.RenderCache>()?.Dispose();
        Release();
    }

    private void StepFrame()
    {
        Frame++;
        Clocks.Tick();
        RunSystems(FramePhase.Physics);
        RunSystems(FramePhase.Input);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.Run();
        DelayedCalls.Run();
        RunSystems(FramePhase.Tweens);
        Lifecycle.RunDestroys();
        RunSystems(FramePhase.LateUpdate);
        Clocks.FrameRunning = false;
        FrameEnded?.Invoke();

        if (firstError is { } error)
        {
            firstError = null;
            throw new InvalidOperationException($"A fault happened during frame {Frame}: {error.Message}", error);
        }
    }

    public void NotifyFocus(bool focused) => FocusChanged?.Invoke(focused);

    /// <summary>A scene node, anywhere in the world, that is active and has this name.</summary>
    public Node? Find(string name) =>
        AllNodes().FirstOrDefault(n => n.Name == name && n.ActiveInHierarchy && !n.IsMarkedForDestroy);

    public Node? FindWithTag(string tag) =>
        AllNodes().FirstOrDefault(n => n.Tag == tag && n.ActiveInHierarchy && !n.IsMarkedForDestroy);

    public IEnumerable<Node> FindAllWithTag(string tag) =>
        AllNodes().Where(n => n.Tag == tag && n.ActiveInHierarchy && !n.IsMarkedForDestroy);

    /// <summary>The first live component of a type anywhere in the world.</summary>
    public T? FindObjectOfType<T>()
        where T : class =>
        AllNodes().Where(n => n.ActiveInHierarchy).Select(n => n.GetComponent<T>()).FirstOrDefault(c => c is not null);

    public IEnumerable<Node> AllNodes() => Root.Children.SelectMany(c => c.SelfAndDescendants());

    /// <summary>Reports a fault from a hook, routine, callback or system without stopping the frame.</summary>
    public void ReportError(Exception ex, string where)
    {
        Log.Error($"{where}: {ex}");
        if (ThrowOnError)
        {
            firstError ??= ex;
        }
    }

    /// <summary>The scope of <see cref="Enter"/>: restores the world current before it.</summary>
    public readonly struct CurrentScope : IDisposable
    {
        private readonly World? previous;
        private readonly int depth;

        internal CurrentScope(World? previous, int depth) => (this.previous, this.depth) = (previous, depth);

        public void Dispose()
        {
            openScopes = depth;
            current = previous;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.Phase != phase)
            {
                continue;
            }

            try
            {
                system.Step(this);
            }
            catch (Exception ex)
            {
                ReportError(ex, system.GetType().Name);
            }
        }
    }
}
