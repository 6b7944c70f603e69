namespace Lockwork.Engine.Audio;

/// <summary>One voice start seen by <see cref="RecordingAudioBackend"/>.</summary>
public readonly record struct PlayedSound(string Name, float Volume, float Pitch, bool Loop, float StartTime, long Frame, AudioBus Bus = AudioBus.Effects);

/// <summary>
/// A silent backend for tests: it records every voice it starts, and its voices advance with the
/// world's game time, so a clip that does not loop ends after its length (divided by pitch).
/// </summary>
public sealed class RecordingAudioBackend(World world) : IAudioBackend
{
    private readonly List<PlayedSound> played = [];
    private readonly List<RecordingVoice> voices = [];

    public bool IsAvailable => true;

    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>Clip names in the order they were started.</summary>
    public IReadOnlyList<string> PlayedSounds => [.. played.Select(p => p.Name)];

    /// <summary>Voices that have neither ended nor been stopped (paused ones included).</summary>
    public IReadOnlyList<RecordingVoice> LiveVoices => [.. voices.Where(v => v.IsLive)];

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop, float startTime = 0f, AudioBus bus = AudioBus.Effects)
    {
        played.Add(new PlayedSound(clip.Name, volume, pitch, loop, startTime, world.Frame, bus));
        voices.RemoveAll(v => !v.IsLive);
        var voice = new RecordingVoice(world, clip, volume, pitch, loop, startTime);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Forgets what was played (live voices keep playing).</summary>
    public void ClearPlayed() => played.Clear();
}

/// <summary>A voice of <see cref="RecordingAudioBackend"/>, timed by game frames.</summary>
public sealed class RecordingVoice : IAudioVoice
{
    private readonly World world;
    private float pitch;
    private bool loop;
    private double position;
    private long syncedFrame;
    private bool paused;
    private bool stopped;

    internal RecordingVoice(World world, AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        this.world = world;
        Clip = clip;
        Volume = volume;
        this.pitch = pitch;
        this.loop = loop;
        position = startTime;
        syncedFrame = world.Frame;
    }

    public AudioClip Clip { get; }

    public float Volume { get; set; }

    public float Pitch
    {
        get => pitch;
        set
        {
            Sync();
            pitch = value;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            Sync();
            loop = value;
        }
    }

    public bool IsPaused => paused && IsLive;

    public bool IsPlaying => !paused && IsLive;

    /// <summary>Not stopped and not run to its end.</summary>
    public bool IsLive
    {
        get
        {
            Sync();
            return !stopped;
        }
    }

    public float Time
    {
        get
        {
            Sync();
            return (float)(loop && Clip.Length > 0f ? position % Clip.Length : Math.Min(position, Clip.Length));
        }
    }

    public void Stop() => stopped = true;

    public void Pause()
    {
        Sync();
        paused = true;
    }

    public void Resume()
    {
        Sync();
        paused = false;
    }

    private void Sync()
    {
        if (!paused && !stopped)
        {
            position += (world.Frame - syncedFrame) * pitch / (double)World.FramesPerSecond;
            stopped = !loop && position >= Clip.Length;
        }

        syncedFrame = world.Frame;
    }
}
