using Lockwork.Engine.Platform;

namespace Lockwork.Engine.Hosting;

/// <summary>A vibrator for tests: records the length of every pulse asked for.</summary>
public sealed class RecordingVibrator : IVibrator
{
    private readonly List<long> pulses = [];

    /// <summary>Pulse lengths in milliseconds, in order.</summary>
    public IReadOnlyList<long> Pulses => pulses;

    public void Vibrate(long milliseconds) => pulses.Add(milliseconds);
}
