namespace Lockwork.Engine.Rendering;

/// <summary>
/// Keeps the sprite and text rasters of a world within a byte budget: when a built frame leaves
/// them over it, the least recently drawn are disposed, never one the frame itself draws. Step
/// rasters that an exact one replaced go once they have gone undrawn for a second.
/// </summary>
internal sealed class RasterBudget(long bytes)
{
    /// <summary>Enough for the UI, a wall and a busy room at 480 × 800 with their CPU copies.</summary>
    public const long DefaultBytes = 40L * 1024 * 1024;

    // Step rasters an exact one replaced go once undrawn this many frames, so a sprite that rests between moves keeps them.
    private const int SupersededFrames = 60;

    private readonly List<Candidate> candidates = [];
    private readonly long[] recentStarts = new long[SupersededFrames];
    private long frameStart = RasterSteps.Now;
    private long frames;

    public long Bytes { get; set; } = bytes;

    /// <summary>Bytes held after the last frame's eviction.</summary>
    public long Held { get; private set; }

    /// <summary>Called once a frame's draw list is built, with every raster set of the world.</summary>
    public void EndFrame(List<RasterSteps> all)
    {
        var supersededBefore = recentStarts[frames % SupersededFrames];
        var held = 0L;
        foreach (var steps in all)
        {
            steps.DropSuperseded(supersededBefore);
            held += steps.Bytes;
        }

        Held = held > Bytes ? Evict(all, held) : held;

        frameStart = RasterSteps.Now;
        recentStarts[frames % SupersededFrames] = frameStart;
        frames++;
    }

    private long Evict(List<RasterSteps> all, long held)
    {
        foreach (var steps in all)
        {
            steps.CollectUsedBefore(frameStart, candidates);
        }

        candidates.Sort(static (a, b) => a.LastUsed.CompareTo(b.LastUsed));
        foreach (var candidate in candidates)
        {
            if (held <= Bytes)
            {
                break;
            }

            candidate.Owner.Evict(candidate.Key);
            held -= candidate.Bytes;
        }

        candidates.Clear();
        return held;
    }

    public readonly record struct Candidate(RasterSteps Owner, int Key, long LastUsed, long Bytes);
}
