using Lockwork.Tools.SoundSynth.Dsp;

namespace Lockwork.Tools.SoundSynth.Catalog;

public enum SoundKind
{
    /// <summary>A one-shot: DC removed, edges faded, quiet transient-heavy ones lifted, peak normalised.</summary>
    Effect,

    /// <summary>A seamless loop (music, ambience): already wrapped by its recipe, only normalised.</summary>
    Loop,
}

/// <summary>How to make one sound file. The renderer gets a noise source seeded by the name.</summary>
public sealed record Recipe(string Name, SoundKind Kind, Func<Rng, Signal> Render)
{
    public const double PeakDb = -3;

    // Clicks and strikes with a sharp peak would otherwise end up much quieter than buzzers and hisses.
    private const double MinimumEffectRms = 0.12;
    private const double MaximumLiftDb = 9;
    private const double MaximumEffectRms = 0.25;

    public Signal Build()
    {
        var signal = Render(new Rng(Name));
        if (Kind == SoundKind.Effect)
        {
            signal.RemoveDc().Fades().Normalise(0).Lift(MinimumEffectRms, MaximumLiftDb);
        }

        signal.Normalise(PeakDb);

        // Square-ish buzzers at full peak would be far louder than everything else.
        var rms = signal.Rms();
        return Kind == SoundKind.Effect && rms > MaximumEffectRms ? signal.Gain(MaximumEffectRms / rms) : signal;
    }
}
