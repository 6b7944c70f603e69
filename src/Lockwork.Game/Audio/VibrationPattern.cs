using Lockwork.Engine;

namespace Lockwork.Game.Audio;

/// <summary>
/// Off and on times of a pattern vibration, in milliseconds, starting with an off time, looping
/// back to <c>Repeat</c> at the end (or played once when it is -1).
/// </summary>
internal sealed class VibrationPattern
{
    private readonly long[] times;
    private readonly int repeat;

    private VibrationPattern(long[] times, int repeat)
    {
        this.times = times;
        this.repeat = repeat;
    }

    /// <summary>
    /// Copies the caller's pattern. Negative times count as 0; a loop index outside the pattern, or a
    /// loop with no time in it (which would never let the frame end), plays the pattern once instead.
    /// </summary>
    public static VibrationPattern Create(IEnumerable<long> pattern, int repeat)
    {
        long[] times = [.. pattern.Select(t => Math.Max(0L, t))];
        if (repeat >= times.Length || (repeat >= 0 && times.Skip(repeat).Sum() == 0))
        {
            Log.Warning($"Vibration pattern of {times.Length} steps can't loop from step {repeat}; it plays once.");
            repeat = -1;
        }

        return new VibrationPattern(times, Math.Max(-1, repeat));
    }

    /// <summary>Each step's length and whether the motor runs during it; endless when the pattern loops.</summary>
    public IEnumerable<(long Milliseconds, bool IsOn)> Steps()
    {
        for (var i = 0; i < times.Length; i++)
        {
            yield return (times[i], i % 2 == 1);
            if (i == times.Length - 1 && repeat >= 0)
            {
                i = repeat - 1;
            }
        }
    }
}
