using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Game.Audio;
using Raylib_cs;

namespace Lockwork.Desktop.Audio;

/// <summary>
/// Plays the game's <see cref="AudioMixer"/> through the audio device as one Raylib stream that
/// pulls samples on the device's thread as it needs them, so a sound asked for in a frame starts
/// within the device's own period. Without a device the mixer is run against the clock instead,
/// silently, so voices still end on schedule. <see cref="Update"/> runs once a frame.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    // Most the silent mixer catches up in one frame, after a stall.
    private const double MaxCatchUpSeconds = 0.25;

    private static AudioMixer? playing;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly float[] discard = new float[(int)(AudioMixer.SampleRate * MaxCatchUpSeconds)];
    private AudioStream stream;
    private double renderedSeconds;
    private bool reported;

    public RaylibAudioBackend()
    {
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (IsAvailable)
        {
            stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 1);
            IsAvailable = Raylib.IsAudioStreamValid(stream);
        }

        if (IsAvailable)
        {
            playing = Mixer;
            Raylib.SetAudioStreamCallback(stream, &Fill);
            Raylib.PlayAudioStream(stream);
        }
    }

    public bool IsAvailable { get; }

    public AudioMixer Mixer { get; } = GameMix.CreateMixer();

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop, float startTime = 0f, AudioBus bus = AudioBus.Effects) =>
        Mixer.Play(clip, volume, pitch, loop, startTime, bus);

    /// <summary>Starts the next frame's batch of effects; without a device, mixes the time gone by into nothing.</summary>
    public void Update()
    {
        if (!reported)
        {
            // Said once the game's log is open, which happens after the device is opened.
            reported = true;
            if (!IsAvailable)
            {
                Log.Warning("No audio device was found; the game plays on silently.");
            }
        }

        Mixer.NextFrame();
        if (!IsAvailable)
        {
            var now = clock.Elapsed.TotalSeconds;
            var frames = (int)Math.Min((now - renderedSeconds) * AudioMixer.SampleRate, discard.Length);
            renderedSeconds = Math.Max(renderedSeconds + (frames / (double)AudioMixer.SampleRate), now - MaxCatchUpSeconds);
            Mixer.Render(discard.AsSpan(0, frames));
        }
    }

    public void Dispose()
    {
        Mixer.StopAll();
        if (IsAvailable)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            playing = null;
            Raylib.CloseAudioDevice();
        }
    }

    // Runs on the device's thread; nothing may be thrown back into native code.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            if (playing is { } mixer)
            {
                mixer.Render(output);
                return;
            }
        }
        catch (Exception)
        {
            // Fall through to silence rather than take the device thread down.
        }

        output.Clear();
    }
}
