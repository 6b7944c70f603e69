using System.Runtime.CompilerServices;

namespace Lockwork.Engine.Audio;

/// <summary>
/// Plays clips on its node through the world's <see cref="IAudioBackend"/>: one main voice
/// (<see cref="Play"/>) and any number of one-shots. Volume, pitch and mute changes reach the
/// voices that are already playing, so a volume tween fades them; every voice stops when the
/// source is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component, IHasVolume
{
    private static readonly ConditionalWeakTable<World, object> WarnedWithoutBackend = [];

    private readonly List<(IAudioVoice Voice, float Scale)> oneShots = [];
    private IAudioVoice? voice;
    private float volume = 1f;
    private float pitch = 1f;
    private float startTime;
    private bool loop;
    private bool mute;
    private bool paused;

    public AudioClip? Clip { get; set; }

    /// <summary>The group of the mix its voices play on (effects unless set).</summary>
    public AudioBus Bus { get; set; } = AudioBus.Effects;

    /// <summary>Starts <see cref="Clip"/> whenever the source becomes live.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>From 0 to 1; applies to playing voices at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback speed factor (1 = normal; 1.2 plays faster and higher).</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Max(0.01f, value);
            voice?.Pitch = pitch;
            foreach (var (shot, _) in oneShots)
            {
                shot.Pitch = pitch;
            }
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            voice?.Loop = value;
        }
    }

    /// <summary>Silences the voices without stopping them.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying => voice?.IsPlaying == true || oneShots.Exists(s => s.Voice.IsPlaying);

    /// <summary>Paused with a voice to resume.</summary>
    public bool IsPaused => paused;

    /// <summary>
    /// Position of the main voice in seconds while it plays or is paused; otherwise the position
    /// the next <see cref="Play"/> starts from (set it before playing for a random start).
    /// </summary>
    public float Time
    {
        get => voice is { } v && (paused || v.IsPlaying) ? v.Time : startTime;
        set => startTime = Math.Max(0f, value);
    }

    /// <summary>Starts <see cref="Clip"/> from <see cref="Time"/>, replacing the main voice.</summary>
    public void Play()
    {
        StopMainVoice();
        paused = false;
        if (Clip is { } clip && Backend("play " + clip.Name) is { } backend)
        {
            var start = clip.Length > 0f ? startTime % clip.Length : 0f;
            voice = backend.Play(clip, EffectiveVolume(1f), pitch, loop, start, Bus);
        }
    }

    /// <summary>Plays a clip once beside the main voice, at <see cref="Volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (Backend("play " + clip.Name) is not { } backend)
        {
            return;
        }

        oneShots.RemoveAll(s => !s.Voice.IsPlaying && !paused);
        var scale = Math.Max(0f, volumeScale);
        oneShots.Add((backend.Play(clip, EffectiveVolume(scale), pitch, false, 0f, Bus), scale));
    }

    /// <summary>Stops the main voice and every one-shot.</summary>
    public void Stop()
    {
        StopMainVoice();
        foreach (var (shot, _) in oneShots)
        {
            shot.Stop();
        }

        oneShots.Clear();
        paused = false;
    }

    public void Pause()
    {
        if (paused || !IsPlaying)
        {
            return;
        }

        paused = true;
        voice?.Pause();
        foreach (var (shot, _) in oneShots)
        {
            shot.Pause();
        }
    }

    public void UnPause()
    {
        if (!paused)
        {
            return;
        }

        paused = false;
        voice?.Resume();
        foreach (var (shot, _) in oneShots)
        {
            shot.Resume();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void StopMainVoice()
    {
        voice?.Stop();
        voice = null;
    }

    private float EffectiveVolume(float scale) => mute ? 0f : volume * scale;

    private void ApplyVolume()
    {
        voice?.Volume = EffectiveVolume(1f);
        foreach (var (shot, scale) in oneShots)
        {
            shot.Volume = EffectiveVolume(scale);
        }
    }

    private IAudioBackend? Backend(string action)
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"{this} can't {action}: the source is not active.");
            return null;
        }

        if (World.Services.TryGet<IAudioBackend>() is { } backend)
        {
            return backend;
        }

        if (WarnedWithoutBackend.TryAdd(World, new object()))
        {
            Log.Warning("No audio backend is registered; sounds are silent.");
        }

        return null;
    }
}
