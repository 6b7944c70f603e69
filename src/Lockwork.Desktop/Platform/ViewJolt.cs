using System.Diagnostics;
using System.Numerics;
using Lockwork.Engine.Platform;

namespace Lockwork.Desktop.Platform;

/// <summary>
/// Vibration without a motor: for the length of the pulse the whole view trembles by a few design
/// pixels. The compositor adds <see cref="Offset"/> to where it puts the frame.
/// </summary>
internal sealed class ViewJolt : IVibrator
{
    /// <summary>Largest displacement, in design pixels.</summary>
    public const float Amplitude = 3f;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double endsAt;

    public void Vibrate(long milliseconds) =>
        endsAt = Math.Max(endsAt, clock.Elapsed.TotalSeconds + (Math.Clamp(milliseconds, 0, 5000) / 1000.0));

    /// <summary>The view's displacement now, in design pixels (x right, y down).</summary>
    public Vector2 Offset
    {
        get
        {
            var now = clock.Elapsed.TotalSeconds;
            if (now >= endsAt)
            {
                return Vector2.Zero;
            }

            // Two unrelated frequencies so the jolt wanders instead of sliding along a line.
            return new Vector2(
                Amplitude * MathF.Sin((float)(now * 2 * Math.PI * 27)),
                Amplitude * 0.7f * MathF.Sin((float)(now * 2 * Math.PI * 41)));
        }
    }
}
