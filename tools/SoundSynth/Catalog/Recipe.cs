using Lockwork.Tools.SoundSynth.Dsp;

namespace Lockwork.Tools.SoundSynth.Catalog;

public enum SoundKind
{
    /// <summary>A one-shot: DC removed, edges faded, set to the loudness, peaks limited.</summary>
    Effect,

    /// <summary>A seamless loop (music, ambience): already wrapped by its recipe, set to the loudness, peaks rounded off.</summary>
    Loop,
}

/// <summary>How to make one sound file. The renderer gets a noise source seeded by the name.</summary>
public sealed record Recipe(string Name, SoundKind Kind, Func<Rng, Signal> Render)
{
    /// <summary>Every file's loudness (BS.1770, LUFS); the game's buses set music and ambience under the effects.</summary>
    public const double TargetLufs = -18;

    /// <summary>Room under −1 dBFS for the rounding to 16 bits and for the mixer's resampling.</summary>
    public const double CeilingDb = -1.5;

    public Signal Build()
    {
        var signal = Render(new Rng(Name));
        if (Kind == SoundKind.Effect)
        {
            signal.RemoveDc().Fades();
        }

        return signal.NormaliseLoudness(TargetLufs, CeilingDb, isLoop: Kind == SoundKind.Loop);
    }
}
