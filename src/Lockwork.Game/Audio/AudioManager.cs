using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Audio;

/// <summary>
/// Sound effects, menu music and room ambience. So far it records what it was asked to play;
/// nothing is heard yet.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private readonly List<string> playedSounds = [];

    public IReadOnlyList<string> PlayedSounds => playedSounds;

    public bool IsMenuSoundPlaying { get; private set; }

    /// <summary>The ambience loop running, or none.</summary>
    public AudioClip? EnvironmentSound { get; private set; }

    public void PlaySound(string sound)
    {
        playedSounds.Add(sound);
        Log.Debug($"Audio: '{sound}'.");
    }

    /// <summary>Whether sounds are on, as the stored sound switch says.</summary>
    public bool SoundsEnbled() => PreferencesManager.Instance?.GetSoundState() != PreferencesManager.AudioState.MUTE;

    /// <summary>Flips the stored sound switch.</summary>
    public void ToggleMute() =>
        PreferencesManager.Instance?.SetSoundState(SoundsEnbled() ? PreferencesManager.AudioState.MUTE : PreferencesManager.AudioState.NORMAL);

    public void PlayMenuSound() => IsMenuSoundPlaying = true;

    public void StopMenuSound() => IsMenuSoundPlaying = false;

    public void PlayEnvironmentSound(AudioClip sound) => EnvironmentSound = sound;

    public void StopEnvironmentSound() => EnvironmentSound = null;
}
