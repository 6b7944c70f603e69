using System.Diagnostics;
using System.Numerics;
using Lockwork.Engine.Rendering;
using Raylib_cs;

namespace Lockwork.Desktop.Rendering;

/// <summary>
/// Spares the machine the frames nobody would see change: when a frame's draw lists match the last
/// frame presented, the window is not composited or presented again; the world still steps at
/// 60 Hz, input is polled and the frame's time is slept out instead. A still window is presented
/// anyway twice a second, so one uncovered without a compositor comes back.
/// </summary>
internal sealed class StillFrames
{
    private static readonly TimeSpan FramePeriod = TimeSpan.FromSeconds(1.0 / Lockwork.Engine.World.FramesPerSecond);
    private static readonly TimeSpan RefreshPeriod = TimeSpan.FromSeconds(0.5);
    private readonly FrameChange frame = new();
    private readonly FrameChange strip = new();
    private readonly Stopwatch sincePresent = Stopwatch.StartNew();
    private readonly Stopwatch frameTime = Stopwatch.StartNew();

    /// <summary>Frames presented and frames spared since the start.</summary>
    public (long Presented, long Spared) Counts { get; private set; }

    /// <summary>Marks the start of a frame, for pacing a spared one.</summary>
    public void FrameStarted() => frameTime.Restart();

    /// <summary>Whether the frame (and the strip under it) must be drawn and presented.</summary>
    public bool MustPresent(DrawList frameList, Vector2 frameAt, DrawList? stripList = null, Vector2 stripAt = default)
    {
        var changed = frame.Differs(frameList, frameAt);
        changed |= stripList is not null && strip.Differs(stripList, stripAt);
        if (changed || sincePresent.Elapsed >= RefreshPeriod)
        {
            sincePresent.Restart();
            Counts = Counts with { Presented = Counts.Presented + 1 };
            return true;
        }

        Counts = Counts with { Spared = Counts.Spared + 1 };
        return false;
    }

    /// <summary>Does what presenting would have: polls the window's input and waits out the frame.</summary>
    public void Spare()
    {
        Raylib.PollInputEvents();
        var left = FramePeriod - frameTime.Elapsed;
        if (left > TimeSpan.Zero)
        {
            Thread.Sleep(left);
        }
    }
}
