using Lockwork.Engine.Platform;
using Lockwork.Engine.Storage;

namespace Lockwork.Engine.Hosting;

/// <summary>
/// Runs a world without a window: a virtual clock that moves 1/60 s per frame, faults rethrown
/// at the end of the frame, and helpers that step frames or seconds. Tests and tools drive the
/// real game through it.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    public static readonly DateTime DefaultStartUtc = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    public HeadlessHost(DateTime? startUtc = null, TimeZoneInfo? zone = null, MemoryPreferenceStore? preferences = null)
    {
        Preferences = preferences ?? new MemoryPreferenceStore();
        Clock = new VirtualClock(startUtc ?? DefaultStartUtc, zone);
        World = new World(Clock) { ThrowOnError = true };
        if (!World.IsInsideFrame)
        {
            World.MakeCurrent();
        }

        ConfigureServices();
    }

    public World World { get; }

    public VirtualClock Clock { get; }

    /// <summary>Steps whole frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / World.FramesPerSecond));
            World.Step();
        }
    }

    /// <summary>Steps as many frames as <paramref name="seconds"/> of game time (rounded up).</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling((seconds * World.FramesPerSecond) - 1e-6));

    /// <summary>Steps until the condition holds; false if it still does not after <paramref name="maxSeconds"/>.</summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds = 10)
    {
        var limit = (int)Math.Ceiling(maxSeconds * World.FramesPerSecond);
        for (var i = 0; i < limit && !condition(); i++)
        {
            Step();
        }

        return condition();
    }

    /// <summary>Moves the calendar without stepping frames (a player away for days).</summary>
    public void AdvanceCalendar(TimeSpan span) => Clock.Advance(span);

    /// <summary>Replaces the scene with a built tree.</summary>
    public Node LoadScene(Func<Node> build) => World.LoadScene(build);

    /// <summary>Replaces the scene with the fragment at a path.</summary>
    public Node LoadScene(string path) =>
        World.LoadScene(World.Assets.Find(path)?.Instantiate() is { } node ? () => node : throw new ArgumentException($"No scene at '{path}'."));

    partial void ConfigureServices();

    public void Dispose() => World.Dispose();
}
