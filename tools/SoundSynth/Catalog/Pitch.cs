namespace Lockwork.Tools.SoundSynth.Catalog;

internal static class Pitch
{
    /// <summary>Equal-tempered frequency of a MIDI note (69 = A4 = 440 Hz).</summary>
    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);
}
