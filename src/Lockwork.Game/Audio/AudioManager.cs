using System.Collections;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;

namespace Lockwork.Game.Audio;

/// <summary>
/// Sound effects by name, the menu music and the room ambience, all under the one sound switch.
/// The ambience plays on the audio source of the manager's own node; effects play on temporary
/// sources that are discarded when their clip ends.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    /// <summary>Where the menu music and the ambience fade to; the mix's bus gains set their level from there.</summary>
    public const float MusicVolume = 0.3f;
    private const float MenuFadeSeconds = 1f;
    private const float AmbienceFadeInSeconds = 3f;
    private const float AmbienceFadeOutSeconds = 1f;

    /// <summary>Plays the menu music; its clip, looping and starting volume are set in the scene.</summary>
    public AudioSource? menuAudioSource;

    private AudioSource? environmentAudioSource;
    private AudioClip[] soundsCache = [];

    protected override void Start()
    {
        soundsCache = [.. GameSounds.Library.Clips];
        environmentAudioSource = Node.GetComponent<AudioSource>();
        environmentAudioSource?.Bus = AudioBus.Ambience;
        menuAudioSource?.Bus = AudioBus.Music;
        PlayMenuSound();
    }

    /// <summary>Plays every cached clip of exactly that name (ordinal); a name with no clip plays nothing.</summary>
    public void PlaySound(string sound)
    {
        // Names are unique in the sound folder, so the full scan plays one clip at most.
        foreach (var clip in soundsCache)
        {
            if (string.Equals(clip.Name, sound, StringComparison.Ordinal))
            {
                PlaySound(clip);
            }
        }
    }

    /// <summary>Plays a clip once at full volume, if sound is on. Muted effects are not started at all.</summary>
    public void PlaySound(AudioClip sound)
    {
        if (!SoundsEnbled())
        {
            return;
        }

        var node = Node.AddChild(new Node(sound.Name));
        node.Position = Camera.Main?.Node.Position ?? Vector3.Zero;
        var source = node.Add(new AudioSource { Clip = sound, Volume = 1f });
        source.Play();
        StartRoutine(DiscardWhenSilent(source));
    }

    /// <summary>The first cached clip of that name, or none.</summary>
    public AudioClip? GetSound(string sound)
    {
        foreach (var clip in soundsCache)
        {
            if (string.Equals(clip.Name, sound, StringComparison.Ordinal))
            {
                return clip;
            }
        }

        return null;
    }

    /// <summary>Starts the menu music fading in unless it already plays, muted by the sound switch.</summary>
    public void PlayMenuSound()
    {
        if (menuAudioSource is not { } menu)
        {
            return;
        }

        if (!menu.IsPlaying)
        {
            menu.Play();
            FadeVolume(menu, MusicVolume, MenuFadeSeconds);
        }
        else if (Tween.IsTweening(menu))
        {
            // Still fading out to stop: turn the fade round, or it stops the music it was asked back for.
            FadeVolume(menu, MusicVolume, MenuFadeSeconds);
        }

        menu.Mute = !SoundsEnbled();
    }

    /// <summary>Fades the menu music out and stops it.</summary>
    public void StopMenuSound()
    {
        if (menuAudioSource is not { } menu)
        {
            return;
        }

        if (menu.IsPlaying)
        {
            FadeVolume(menu, 0f, MenuFadeSeconds).OnComplete(menu.Stop);
        }

        menu.Mute = !SoundsEnbled();
    }

    /// <summary>
    /// Fades a room's ambience loop in. A new clip starts at a random point of its loop; the clip
    /// already held keeps its start, and while it still plays (the room before had the same
    /// ambience) it carries on from where it is and only fades back up.
    /// </summary>
    public void PlayEnvironmentSound(AudioClip sound)
    {
        if (environmentAudioSource is not { } ambience)
        {
            return;
        }

        var continues = ambience.Clip == sound && (ambience.IsPlaying || ambience.IsPaused);
        if (ambience.Clip != sound)
        {
            // The rooms left behind had that loop; it is decoded again if one comes back.
            ambience.Clip?.Release();
            ambience.Clip = sound;
            ambience.Time = Random.Shared.NextSingle() * sound.Length;
        }

        // Sources have no spatial positioning, so the ambience is heard the same everywhere.
        ambience.Loop = true;
        if (!continues)
        {
            ambience.Volume = 0f;
            ambience.Play();
        }

        ambience.UnPause();

        FadeVolume(ambience, MusicVolume, AmbienceFadeInSeconds);
        ambience.Mute = !SoundsEnbled();
    }

    /// <summary>
    /// Fades the ambience out, then holds its loop where it is: a next room with the same ambience
    /// continues it rather than starting it over.
    /// </summary>
    public void StopEnvironmentSound()
    {
        if (environmentAudioSource is { IsPlaying: true } ambience)
        {
            FadeVolume(ambience, 0f, AmbienceFadeOutSeconds).OnComplete(ambience.Pause);
        }
    }

    /// <summary>Stores the sound switch off and silences the music that plays.</summary>
    public void Mute() => SwitchSound(PreferencesManager.AudioState.MUTE);

    /// <summary>Stores the sound switch on and lets the music that plays be heard.</summary>
    public void UnMute() => SwitchSound(PreferencesManager.AudioState.NORMAL);

    public void ToggleMute()
    {
        if (SoundsEnbled())
        {
            Mute();
        }
        else
        {
            UnMute();
        }
    }

    /// <summary>The notice of a room solved by ear: turn the sound on, or, with no device to play it, that none was found.</summary>
    public static string SoundAlertLabel(World world) =>
        world.Services.TryGet<IAudioBackend>() is { IsAvailable: false } ? "LabelSoundAlertNoDevice" : "LabelSoundAlert";

    /// <summary>True when the stored sound state is <c>NORMAL</c> (the default).</summary>
    public bool SoundsEnbled() => PreferencesManager.Instance?.GetSoundState() is null or PreferencesManager.AudioState.NORMAL;

    private void SwitchSound(PreferencesManager.AudioState state)
    {
        PreferencesManager.Instance?.SetSoundState(state);

        // A source that is not playing takes the switch when it is next started.
        var mute = state == PreferencesManager.AudioState.MUTE;
        foreach (var source in new[] { environmentAudioSource, menuAudioSource })
        {
            if (source is { IsPlaying: true })
            {
                source.Mute = mute;
            }
        }
    }

    // A newer fade replaces one still running, so a stop fading out cannot silence a fresh start.
    private static Tween FadeVolume(AudioSource source, float volume, float seconds)
    {
        Tween.Kill(source);
        return source.VolumeTo(volume, seconds);
    }

    private static IEnumerator DiscardWhenSilent(AudioSource source)
    {
        yield return Wait.Until(() => !source.IsPlaying);
        source.Node.Destroy();
    }
}
