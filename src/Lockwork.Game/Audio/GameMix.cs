using Lockwork.Engine.Audio;

namespace Lockwork.Game.Audio;

/// <summary>
/// The game's balance between its buses. Every file is normalised to the same loudness
/// (<see cref="TargetLufs"/>); music and ambience also fade to <see cref="AudioManager.MusicVolume"/>
/// (−10.5 dB), and their bus gains bring them to where they sit under the effects in the game.
/// </summary>
public static class GameMix
{
    /// <summary>The loudness every shipped sound is normalised to (integrated, or the loudest 400 ms of a short one).</summary>
    public const double TargetLufs = -18;

    /// <summary>The menu music sits 8 LU under the effects.</summary>
    public const double MusicUnderEffectsLu = 8;

    /// <summary>Room ambience sits 9.5 LU under the effects: heard, never in the way.</summary>
    public const double AmbienceUnderEffectsLu = 9.5;

    public static float BusGain(AudioBus bus) => bus switch
    {
        AudioBus.Music => Gain(-MusicUnderEffectsLu),
        AudioBus.Ambience => Gain(-AmbienceUnderEffectsLu),
        _ => 1f,
    };

    public static AudioMixer CreateMixer()
    {
        var mixer = new AudioMixer();
        foreach (var bus in Enum.GetValues<AudioBus>())
        {
            mixer.SetBusGain(bus, BusGain(bus));
        }

        return mixer;
    }

    // The loops' source volume is part of the way down already.
    private static float Gain(double underEffectsLu) =>
        (float)(Math.Pow(10, underEffectsLu / 20) / AudioManager.MusicVolume);
}
