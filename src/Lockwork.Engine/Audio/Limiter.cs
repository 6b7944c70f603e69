namespace Lockwork.Engine.Audio;

/// <summary>
/// A look-ahead peak limiter: the gain reaches what a peak needs by the time the peak comes out,
/// ramping down over the look-ahead instead of stepping, and recovers quickly afterwards. No sample
/// leaves it above the ceiling.
/// </summary>
public sealed class Limiter
{
    private readonly float ceiling;
    private readonly float releasePerSample;
    private readonly float[] delay;
    private readonly float[] needed;
    private readonly float[] smoothing;
    private int delayIndex;
    private int neededIndex;
    private float held = 1f;
    private double smoothingSum;

    public Limiter(int sampleRate, float ceilingDb = -1f, float lookaheadSeconds = 0.0015f, float releaseSeconds = 0.06f)
    {
        ceiling = MathF.Pow(10f, ceilingDb / 20f);
        var lookahead = Math.Max(1, (int)(sampleRate * lookaheadSeconds));
        delay = new float[lookahead];
        needed = new float[lookahead + 1];
        Array.Fill(needed, 1f);
        smoothing = new float[lookahead];
        Array.Fill(smoothing, 1f);
        smoothingSum = lookahead;
        releasePerSample = 1f - MathF.Exp(-1f / (sampleRate * releaseSeconds));
    }

    public float Ceiling => ceiling;

    /// <summary>Samples the output lags its input by.</summary>
    public int Latency => delay.Length;

    /// <summary>Gain applied to the latest sample (1 when nothing is limited).</summary>
    public float Gain => (float)(smoothingSum / smoothing.Length);

    public void Process(Span<float> buffer)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            var input = buffer[i];
            var magnitude = MathF.Abs(input);
            needed[neededIndex] = magnitude > ceiling ? ceiling / magnitude : 1f;
            neededIndex = (neededIndex + 1) % needed.Length;

            // The lowest gain any sample still inside the look-ahead needs, so each is covered when it leaves.
            var lowest = 1f;
            foreach (var gain in needed)
            {
                lowest = MathF.Min(lowest, gain);
            }

            held = MathF.Min(lowest, held + ((1f - held) * releasePerSample));
            smoothingSum += held - smoothing[delayIndex];
            smoothing[delayIndex] = held;

            var output = delay[delayIndex] * (float)(smoothingSum / smoothing.Length);
            delay[delayIndex] = input;
            delayIndex = (delayIndex + 1) % delay.Length;
            buffer[i] = Math.Clamp(output, -ceiling, ceiling);
        }
    }
}
