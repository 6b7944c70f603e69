namespace Lockwork.Engine.Audio;

/// <summary>
/// The sound device: turns decoded clips into playing voices. The desktop plays through its audio
/// device (or silently when there is none); tests use a recording backend.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when no device is present; playing still works but is silent.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts a voice for a clip on a bus of the mix; looping voices run until stopped.</summary>
    IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop, float startTime = 0f, AudioBus bus = AudioBus.Effects);
}

/// <summary>One playing clip.</summary>
public interface IAudioVoice
{
    AudioClip Clip { get; }

    float Volume { get; set; }

    float Pitch { get; set; }

    bool Loop { get; set; }

    /// <summary>True from the start until it ends, is stopped or is paused.</summary>
    bool IsPlaying { get; }

    /// <summary>Playback position in seconds within the clip.</summary>
    float Time { get; }

    void Stop();

    void Pause();

    void Resume();
}
