namespace Lockwork.Engine.Audio;

/// <summary>
/// One clip in <see cref="AudioMixer"/>. It plays from its first sample and ends only once its last
/// sample has been mixed; a stop fades it over a few milliseconds so it does not click.
/// </summary>
internal sealed class MixerVoice : IAudioVoice
{
    private const int FadeOutFrames = AudioMixer.SampleRate / 200;

    private readonly AudioMixer mixer;
    private readonly short[] samples;
    private readonly int frames;
    private float volume;
    private float pitch;
    private double step;
    private bool loop;
    private bool paused;
    private bool stopping;
    private float gain = -1f;
    private float fadeStep;

    public MixerVoice(AudioMixer mixer, AudioClip clip, AudioBus bus, float volume, float pitch, bool loop, float startTime, long startFrame, long order)
    {
        this.mixer = mixer;
        Clip = clip;
        Bus = bus;
        StartFrame = startFrame;
        Order = order;
        this.volume = volume;
        this.loop = loop;
        // Held for the voice's life: the clip may release its samples while this still plays.
        samples = clip.Samples;
        frames = samples.Length / Math.Max(1, clip.Channels);
        Pitch = pitch;
        Position = Math.Clamp(startTime * (double)clip.SampleRate, 0, frames);
        IsEnded = frames == 0 || (!loop && Position >= frames);
    }

    public AudioClip Clip { get; }

    public AudioBus Bus { get; }

    public long StartFrame { get; }

    public long Order { get; }

    /// <summary>Read position in the clip's own sample frames.</summary>
    public double Position { get; private set; }

    /// <summary>All its samples have been mixed, or its fade-out is over.</summary>
    public bool IsEnded { get; private set; }

    /// <summary>Neither stopped nor ended (a paused voice still sounds once resumed).</summary>
    public bool IsSounding => !stopping && !IsEnded;

    public float Volume
    {
        get => volume;
        set
        {
            lock (mixer.Sync)
            {
                volume = Math.Max(0f, value);
            }
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            lock (mixer.Sync)
            {
                pitch = Math.Max(0.01f, value);
                step = pitch * Clip.SampleRate / (double)AudioMixer.SampleRate;
            }
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            lock (mixer.Sync)
            {
                loop = value;
            }
        }
    }

    public bool IsPlaying => IsSounding && !paused;

    public float Time => (float)(Position / Clip.SampleRate);

    public void Stop() => Yield();

    public void Pause()
    {
        lock (mixer.Sync)
        {
            paused = true;
        }
    }

    public void Resume()
    {
        lock (mixer.Sync)
        {
            paused = false;
        }
    }

    /// <summary>Fades out over a few milliseconds, then ends.</summary>
    internal void Yield()
    {
        lock (mixer.Sync)
        {
            // One not yet heard has nothing to fade.
            stopping = true;
            IsEnded |= gain <= 0f;
            fadeStep = Math.Max(gain, 0f) / FadeOutFrames;
        }
    }

    internal void End() => IsEnded = true;

    internal void MixInto(Span<float> output, float busGain)
    {
        if (IsEnded || (paused && !stopping))
        {
            return;
        }

        var target = volume * busGain;
        if (gain < 0f)
        {
            gain = target;
        }

        // Volume changes ramp over the block, so a fade has no steps.
        var ramp = stopping ? -fadeStep : (target - gain) / output.Length;
        var channels = Clip.Channels;
        for (var n = 0; n < output.Length; n++)
        {
            if (Position >= frames)
            {
                if (!loop)
                {
                    break;
                }

                Position %= frames;
            }

            var index = (int)Position;
            var fraction = (float)(Position - index);
            var next = index + 1 < frames ? index + 1 : loop ? 0 : -1;
            var a = Sample(samples, channels, index);
            var b = next < 0 ? 0f : Sample(samples, channels, next);
            gain = Math.Max(0f, gain + ramp);
            output[n] += (a + ((b - a) * fraction)) * gain;
            Position += step;
            if (stopping && gain <= 0f)
            {
                IsEnded = true;
                return;
            }
        }

        if (!stopping)
        {
            gain = target;
        }

        IsEnded |= !loop && Position >= frames;
    }

    private static float Sample(short[] samples, int channels, int frame) => channels == 1
        ? samples[frame] / 32768f
        : (samples[frame * 2] + samples[(frame * 2) + 1]) / 65536f;
}
