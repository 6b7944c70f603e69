namespace Lockwork.Tools.SoundSynth.Dsp;

/// <summary>Turns a rendering longer than the loop into a seamless loop of exactly <c>seconds</c>.</summary>
public static class Loop
{
    /// <summary>
    /// For scheduled events (notes, drips, ticks): everything past the loop end (echo and reverb
    /// tails) is added back onto the start, as if the previous pass were still ringing.
    /// </summary>
    public static Signal Fold(Signal rendered, double seconds)
    {
        var loop = new Signal(rendered.SampleRate, seconds);
        for (var i = 0; i < rendered.Length; i++)
        {
            loop[i % loop.Length] += rendered[i];
        }

        return loop;
    }

    /// <summary>
    /// For continuous beds (wind, water, hum): the part rendered past the loop end is cross-faded
    /// into the start with equal power, so the last sample runs straight into the first.
    /// </summary>
    public static Signal Crossfade(Signal rendered, double seconds)
    {
        var loop = new Signal(rendered.SampleRate, seconds);
        var overlap = rendered.Length - loop.Length;
        if (overlap <= 0)
        {
            throw new ArgumentException("Render the bed longer than the loop to leave room for the cross-fade.");
        }

        Array.Copy(rendered.Samples, loop.Samples, loop.Length);
        for (var i = 0; i < overlap; i++)
        {
            var x = (i + 0.5) / overlap;
            loop[i] = (rendered[i] * Math.Sin(x * Math.PI / 2)) + (rendered[loop.Length + i] * Math.Cos(x * Math.PI / 2));
        }

        return loop;
    }
}
