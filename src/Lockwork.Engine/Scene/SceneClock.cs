namespace Lockwork.Engine;

/// <summary>
/// The clock of one part of the scene tree (a room, the overlays). While it is paused, nothing in
/// its subtree moves on: Start and Update, routines, delayed calls, tweens, animators, particles and
/// (when every body is paused) physics all wait, and its <see cref="Time"/> stands still. The rest
/// of the world runs on. Parts without a clock of their own run on the world's time.
/// </summary>
public sealed class SceneClock : Component
{
    private bool paused;
    private long skippedFrame = -1;

    /// <summary>Seconds this part has run (not counting paused frames).</summary>
    public double Time { get; private set; }

    public bool Paused
    {
        get => paused;
        set
        {
            if (paused != value)
            {
                paused = value;
                World.Clocks.PausedCount += value ? 1 : -1;

                // Resumed during a frame it skipped (by a click, say): that frame is one it runs.
                if (!value && World.Clocks.FrameRunning && skippedFrame == World.Frame && !IsPaused(Node))
                {
                    Time += World.DeltaTime;
                }
            }
        }
    }

    /// <summary>Whether a clock on this node or above it is paused.</summary>
    public static bool IsPaused(Node? node)
    {
        if (node?.World is not { Clocks.PausedCount: > 0 })
        {
            return false;
        }

        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.GetComponent<SceneClock>() is { paused: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The time of the nearest clock on this node or above it, else the world's.</summary>
    public static double TimeOf(Node? node, World world)
    {
        if (world.Clocks.Count > 0)
        {
            for (var n = node; n is not null; n = n.Parent)
            {
                if (n.GetComponent<SceneClock>() is { } clock)
                {
                    return clock.Time;
                }
            }
        }

        return world.Time;
    }

    protected override void Awake() => World.Clocks.Add(this);

    protected override void OnDestroy()
    {
        Paused = false;
        World.Clocks.Remove(this);
    }

    internal void Tick()
    {
        if (IsPaused(Node))
        {
            skippedFrame = World.Frame;
        }
        else
        {
            Time += World.DeltaTime;
        }
    }
}

/// <summary>The scene clocks of a world, ticked at the start of every frame.</summary>
internal sealed class SceneClocks
{
    private readonly List<SceneClock> clocks = [];

    public int Count => clocks.Count;

    public int PausedCount { get; set; }

    /// <summary>Between this frame's tick and its end.</summary>
    public bool FrameRunning { get; set; }

    public void Add(SceneClock clock) => clocks.Add(clock);

    public void Remove(SceneClock clock) => clocks.Remove(clock);

    public void Tick()
    {
        FrameRunning = true;
        for (var i = 0; i < clocks.Count; i++)
        {
            clocks[i].Tick();
        }
    }
}
