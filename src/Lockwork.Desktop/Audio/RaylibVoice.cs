/*
 * Tracks one playing clip by two measures: a clock in seconds, which Update advances and which
 * ends the voice, and a frame cursor, which Feed advances as it copies samples to the Raylib
 * stream. The constructor sets both from the start time and fills the stream before playing it.
 * The stream may be touched only while hasStream is true. Without a stream the clock still runs,
 * so a silent voice ends on time.
 */
using Lockwork.Engine.Audio;
using Raylib_cs;

namespace Lockwork.Desktop.Audio;

/// <summary>
/// One playing clip of <see cref="RaylibAudioBackend"/>. Its clock (position, pitch, pause, loop)
/// decides when it ends; with a device, a stream is fed from a read cursor that runs ahead of it.
/// </summary>
internal sealed unsafe class RaylibVoice : IAudioVoice
{
    /// <summary>
    /// A frame holds one sample per channel: 88 200 stereo samples are 44 100 frames.
    /// </summary>
    private readonly int totalFrames;
    /// <summary>
    /// Reused for each refill, and left empty without a device because Feed is then not reached.
    /// </summary>
    private readonly short[] chunk;
    private AudioStream stream;
    private bool hasStream;
    private float volume;
    private float pitch;
    private double position;
    /// <summary>
    /// Next frame to copy, counted in frames where position is in seconds.
    /// </summary>
    private int cursor;
    private bool paused;

    public RaylibVoice(AudioClip clip, float volume, float pitch, bool loop, float startTime, bool withDevice)
    {
        Clip = clip;
        this.volume = volume;
        this.pitch = pitch;
        Loop = loop;
        totalFrames = clip.Samples.Length / Math.Max(1, clip.Channels);
        // A start beyond the end is pulled back to the clip's length, which finishes a one-shot at
        // once; a looping voice wraps on its first update.
        position = Math.Clamp(startTime, 0f, clip.Length);
        cursor = Math.Min(totalFrames, (int)(position * clip.SampleRate));
        chunk = withDevice ? new short[RaylibAudioBackend.ChunkFrames * clip.Channels] : [];
        // An empty clip finishes even when looping, since Feed would otherwise circle forever
        // without filling its chunk.
        IsFinished = totalFrames == 0 || (!loop && position >= clip.Length);
        if (withDevice && !IsFinished)
        {
            stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
            hasStream = Raylib.IsAudioStreamValid(stream);
            if (hasStream)
            {
                Raylib.SetAudioStreamVolume(stream, volume);
                Raylib.SetAudioStreamPitch(stream, pitch);
                Feed();
                Raylib.PlayAudioStream(stream);
            }
        }
    }

    public AudioClip Clip { get; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            if (hasStream)
            {
                Raylib.SetAudioStreamVolume(stream, value);
            }
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            if (hasStream)
            {
                Raylib.SetAudioStreamPitch(stream, value);
            }
        }
    }

    public bool Loop { get; set; }

    public bool IsPlaying => !paused && !IsFinished;

    /// <summary>Ended or stopped; the backend forgets it.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Playback position in seconds within the clip.</summary>
    public float Time => (float)position;

    public void Update(double seconds)
    {
        if (paused || IsFinished)
        {
            return;
        }

        // Pitch scales the clock as it scales the stream: at pitch 2, 0.1 s of real time moves 0.2
        // s through the clip.
        position += seconds * pitch;
        if (position >= Clip.Length)
        {
            if (!Loop)
            {
                Stop();
                return;
            }

            // The remainder keeps the overshoot, so 2.05 s in a 2 s clip continues at 0.05 s.
            position %= Clip.Length;
        }

        if (hasStream)
        {
            Feed();
        }
    }

    public void Stop()
    {
        IsFinished = true;
        if (hasStream)
        {
            // Cleared before unloading, so a second Stop or a later volume change does not reach a
            // freed stream.
            hasStream = false;
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
        }
    }

    public void Pause()
    {
        paused = true;
        if (hasStream)
        {
            Raylib.PauseAudioStream(stream);
        }
    }

    public void Resume()
    {
        paused = false;
        if (hasStream)
        {
            Raylib.ResumeAudioStream(stream);
        }
    }

    // Fills every free half of the stream's buffer, wrapping to the start while looping.
    private void Feed()
    {
        var channels = Clip.Channels;
        // Once a one-shot's frames are all queued nothing more is sent, and the clock decides when
        // the voice ends.
        while (Raylib.IsAudioStreamProcessed(stream) && (Loop || cursor < totalFrames))
        {
            var filled = 0;
            while (filled < RaylibAudioBackend.ChunkFrames)
            {
                if (cursor >= totalFrames)
                {
                    if (!Loop)
                    {
                        break;
                    }

                    cursor = 0;
                }

                // Copies the smaller of the room left and the clip left. A looping clip of 1 000
                // frames fills a chunk with four whole passes and 96 frames of a fifth.
                var count = Math.Min(RaylibAudioBackend.ChunkFrames - filled, totalFrames - cursor);
                Clip.Samples.AsSpan(cursor * channels, count * channels).CopyTo(chunk.AsSpan(filled * channels));
                filled += count;
                cursor += count;
            }

            fixed (short* data = chunk)
            {
                // A one-shot's last chunk can be short; passing filled keeps stale samples further
                // on in the array from being played.
                Raylib.UpdateAudioStream(stream, data, filled);
            }
        }
    }
}
