/*
 * Checks audio sources against the headless host's audio backend, which lists the voices now
 * playing and keeps a record of the sounds started. Source puts a speaker into the world, the test
 * drives it through play, pause or volume calls, and stepping the host moves playback time on. The
 * last test uses a bare World instead, to see what happens when there is no backend.
 */
using Lockwork.Engine.Audio;
using Lockwork.Engine.Hosting;

namespace Lockwork.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    // One second of silence at a low rate keeps the fixtures small.
    private static readonly AudioClip Second = new("Second", new short[1000], 1000, 1);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Runs setup before the node joins the world, so that PlayOnAwake is already set when the
    /// source goes live.
    /// </summary>
    private AudioSource Source(Action<AudioSource>? setup = null)
    {
        var source = new AudioSource { Clip = Second };
        setup?.Invoke(source);
        host.World.Add(new Node("speaker", source));
        return source;
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_after_its_length_and_a_stop_ends_it_at_once()
    {
        var source = Source();
        source.Play();
        host.StepSeconds(0.5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);

        host.StepSeconds(0.5);
        Assert.False(source.IsPlaying);

        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(host.Audio.LiveVoices);
        // The record of started sounds keeps both plays, although the second was stopped at once.
        Assert.Equal(["Second", "Second"], host.Audio.PlayedSounds);
    }

    [Fact]
    public void A_looping_clip_from_a_start_position_wraps_and_keeps_playing()
    {
        var source = Source(s =>
        {
            s.Loop = true;
            s.Time = 0.75f;
        });
        source.Play();
        host.StepSeconds(2);

        Assert.True(source.IsPlaying);
        // Starting at 0.75 s, two seconds of play reach 2.75 s, which wraps in the one-second clip
        // to 0.75 s.
        Assert.Equal(0.75f, source.Time, 3);
        Assert.Equal(new PlayedSound("Second", 1f, 1f, true, 0.75f, 0), host.Audio.Played.Single());
    }

    [Fact]
    public void Volume_and_mute_reach_the_playing_voices_and_pause_holds_the_position()
    {
        var source = Source();
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(Second, 0.5f);
        var voices = host.Audio.LiveVoices;

        source.Volume = 0.3f;
        // A one-shot's own scale multiplies the source volume: 0.3 × 1 for the main voice and 0.3
        // × 0.5 = 0.15 for the one-shot.
        Assert.Equal([0.3f, 0.15f], voices.Select(v => v.Volume), (a, b) => Math.Abs(a - b) < 1e-6);
        source.Mute = true;
        Assert.All(voices, v => Assert.Equal(0f, v.Volume));

        host.StepSeconds(0.25);
        source.Pause();
        host.StepSeconds(2);
        Assert.False(source.IsPlaying);
        source.UnPause();
        Assert.True(source.IsPlaying);
        // Two seconds passed while paused, yet the position is still the 0.25 s reached before the
        // pause.
        Assert.Equal(0.25f, source.Time, 3);
    }

    [Fact]
    public void Play_on_awake_starts_when_live_and_disabling_or_destroying_stops_every_voice()
    {
        var source = Source(s =>
        {
            s.PlayOnAwake = true;
            s.Loop = true;
        });
        Assert.True(source.IsPlaying);

        source.Node.SetActive(false);
        Assert.Empty(host.Audio.LiveVoices);
        source.Node.SetActive(true);
        source.PlayOneShot(Second);
        // Reactivating the node triggers PlayOnAwake again, so the looping voice and the one-shot
        // make two.
        Assert.Equal(2, host.Audio.LiveVoices.Count);

        source.Node.Destroy();
        // Destruction takes effect at the end of a frame, so a step is needed before the voices
        // are gone.
        host.Step();
        Assert.Empty(host.Audio.LiveVoices);
    }

    [Fact]
    public void Without_a_backend_sources_stay_silent_and_warn_once()
    {
        var bare = new World();
        using var log = Log.Capture();
        var a = new AudioSource { Clip = Second };
        var b = new AudioSource { Clip = Second };
        bare.Add(new Node("a", a, b));

        a.Play();
        b.Play();

        Assert.False(a.IsPlaying || b.IsPlaying);
        Assert.Single(log.Warnings, w => w.Contains("No audio backend"));
    }
}
