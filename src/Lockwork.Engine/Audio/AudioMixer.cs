namespace Lockwork.Engine.Audio;

/// <summary>
/// Owns playback: sums every voice into one mono stream at <see cref="SampleRate"/>, through a
/// gain per <see cref="AudioBus"/> and a limiter on the output. It keeps effects in check: at most
/// <see cref="MaxEffectVoices"/> one-shots at once (the oldest one in its quiet tail yields first),
/// and one clip asked for twice in a frame plays once. <see cref="Render"/> may run on the device's
/// thread; everything else runs on the game's.
/// </summary>
public sealed class AudioMixer : IAudioBackend
{
    public const int SampleRate = 44100;

    public const int MaxEffectVoices = 16;

    // A voice is quiet once its clip has fallen this far under the clip's own peak.
    private const float QuietFraction = 0.1f;

    private readonly Lock sync = new();
    private readonly List<MixerVoice> voices = [];
    private readonly float[] busGains = [1f, 1f, 1f];
    private readonly Dictionary<AudioClip, ClipEnvelope> envelopes = [];
    private long frame;
    private long started;

    public AudioMixer(float ceilingDb = -1f) => Limiter = new Limiter(SampleRate, ceilingDb);

    public bool IsAvailable => true;

    public Limiter Limiter { get; }

    /// <summary>Voices still sounding (a stopped voice keeps its few milliseconds of fade-out).</summary>
    public int VoiceCount
    {
        get
        {
            lock (sync)
            {
                return voices.Count;
            }
        }
    }

    internal Lock Sync => sync;

    public float GetBusGain(AudioBus bus) => busGains[(int)bus];

    public void SetBusGain(AudioBus bus, float gain)
    {
        lock (sync)
        {
            busGains[(int)bus] = Math.Max(0f, gain);
        }
    }

    /// <summary>Marks the start of a game frame: effects asked for from here on are a new batch.</summary>
    public void NextFrame()
    {
        lock (sync)
        {
            frame++;
        }
    }

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop, float startTime = 0f, AudioBus bus = AudioBus.Effects)
    {
        lock (sync)
        {
            if (bus == AudioBus.Effects && !loop && voices.Find(v => v.Clip == clip && v.StartFrame == frame && v.IsPlaying && !v.Loop) is { } twin)
            {
                twin.Volume = Math.Max(twin.Volume, volume);
                return twin;
            }

            if (bus == AudioBus.Effects)
            {
                MakeRoomForEffect();
            }

            var voice = new MixerVoice(this, clip, bus, volume, pitch, loop, startTime, frame, started++);
            voices.Add(voice);
            return voice;
        }
    }

    /// <summary>Mixes the next <paramref name="output"/>.Length samples; voices that ran out are dropped.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (sync)
        {
            foreach (var voice in voices)
            {
                voice.MixInto(output, busGains[(int)voice.Bus]);
            }

            voices.RemoveAll(v => v.IsEnded);
        }

        Limiter.Process(output);
    }

    /// <summary>Stops every voice at once.</summary>
    public void StopAll()
    {
        lock (sync)
        {
            foreach (var voice in voices)
            {
                voice.End();
            }

            voices.Clear();
        }
    }

    private void MakeRoomForEffect()
    {
        var effects = voices.Where(v => v.Bus == AudioBus.Effects && v.IsSounding).ToList();
        if (effects.Count < MaxEffectVoices)
        {
            return;
        }

        // Loops are held on purpose by their room, so only one-shots yield.
        var oneShots = effects.Where(v => !v.Loop).OrderBy(v => v.Order).ToList();
        var victim = oneShots.Find(v => Envelope(v.Clip).IsQuiet(v.Position, QuietFraction)) ?? oneShots.FirstOrDefault();
        victim?.Yield();
    }

    private ClipEnvelope Envelope(AudioClip clip)
    {
        if (!envelopes.TryGetValue(clip, out var envelope))
        {
            envelope = new ClipEnvelope(clip);
            envelopes[clip] = envelope;
        }

        return envelope;
    }
}
