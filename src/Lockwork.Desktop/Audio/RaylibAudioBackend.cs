using System.Diagnostics;
using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Raylib_cs;

namespace Lockwork.Desktop.Audio;

/// <summary>
/// Plays clips through the audio device: each voice is a Raylib audio stream fed from the clip's
/// samples, so one-shots overlap freely, loops are seamless and any start time works. Without a
/// device (CI, Xvfb) it warns once and runs silently; voices still keep time and end on schedule.
/// <see cref="Update"/> runs once a drawn frame.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Frames per stream buffer half: about 90 ms, so a slow frame does not starve a stream.</summary>
    public const int ChunkFrames = 4096;

    private readonly List<RaylibVoice> voices = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastUpdate;

    public RaylibAudioBackend()
    {
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (IsAvailable)
        {
            Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        }
        else
        {
            Log.Warning("No audio device is available; the game runs silently.");
        }
    }

    public bool IsAvailable { get; }

    /// <summary>Voices that have neither ended nor been stopped.</summary>
    public int LiveVoiceCount => voices.Count;

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop, float startTime = 0f)
    {
        var voice = new RaylibVoice(clip, volume, pitch, loop, startTime, IsAvailable);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Advances the voices by the time since the last call, tops up their streams and drops ended ones.</summary>
    public void Update()
    {
        var now = clock.Elapsed;
        var elapsed = (now - lastUpdate).TotalSeconds;
        lastUpdate = now;
        foreach (var voice in voices)
        {
            voice.Update(elapsed);
        }

        voices.RemoveAll(v => v.IsFinished);
    }

    public void Dispose()
    {
        foreach (var voice in voices)
        {
            voice.Stop();
        }

        voices.Clear();
        if (IsAvailable)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
