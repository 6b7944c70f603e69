/*
 * Plays synthetic clips through an AudioMixer without a sound device and checks the float samples
 * it renders. Sine builds the clips, Render pulls the output in blocks, and Energy sums it up
 * where single samples are too fine a measure. Rendering moves a mixer's voices forward, so
 * consecutive Render calls on one mixer continue the same sound. The limiter delays the output by
 * Latency samples, and sample-exact checks must add that offset.
 */
using Lockwork.Engine.Audio;

namespace Lockwork.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private const int Rate = AudioMixer.SampleRate;

    // A full-scale sine with a fade-in and -out, the loudest a clip may be.
    private static AudioClip Sine(string name, double hz, double seconds, double amplitude = 0.9)
    {
        var samples = new short[(int)(Rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            // The ramp is 0 at both end samples and reaches 1 after 200: sample 100 is scaled by
            // 0.5. A clip that began or ended at full level would bring clicks of its own into the
            // measurements.
            var edge = Math.Min(1.0, Math.Min(i, samples.Length - 1 - i) / 200.0);
            samples[i] = (short)(Math.Sin(2 * Math.PI * hz * i / Rate) * amplitude * edge * short.MaxValue);
        }

        return new AudioClip(name, samples, Rate, 1);
    }

    private static float[] Render(AudioMixer mixer, double seconds)
    {
        var output = new float[(int)(Rate * seconds)];

        // Device-sized blocks, as the audio thread asks for them.
        for (var at = 0; at < output.Length; at += 512)
        {
            // The last block is cut to what remains, since the length need not be a multiple of
            // 512.
            mixer.Render(output.AsSpan(at, Math.Min(512, output.Length - at)));
        }

        return output;
    }

    /// <summary>
    /// The sum of squares grows with loudness and length, so only spans of equal length compare
    /// fairly.
    /// </summary>
    private static double Energy(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return sum;
    }

    [Fact]
    public void Thirty_loud_effects_at_once_never_reach_the_limiter_ceiling_and_a_quiet_one_passes_untouched()
    {
        var mixer = new AudioMixer();
        for (var i = 0; i < 30; i++)
        {
            // Each tone is a clip of its own, from 200 to 1273 Hz, so none is merged with another
            // in the same frame. Thirty peaks of 0.9 could add up to 27 times full scale.
            mixer.Play(Sine($"Tone{i}", 200 + (37 * i), 0.5), 1f, 1f, false);
        }

        var loud = Render(mixer, 0.6);
        // The lower bound catches a limiter that merely mutes the mix.
        Assert.InRange(loud.Max(MathF.Abs), 0.5f, mixer.Limiter.Ceiling);

        var quietMixer = new AudioMixer();
        var quiet = Sine("Quiet", 440, 0.2, 0.25);
        quietMixer.Play(quiet, 1f, 1f, false);
        // The clip lasts 0.2 s; the extra 0.05 s leaves room for the delayed end, so `i + latency`
        // stays inside the output.
        var output = Render(quietMixer, 0.25);
        var latency = quietMixer.Limiter.Latency;
        for (var i = 0; i < quiet.Samples.Length; i += 97)
        {
            Assert.Equal(quiet.Samples[i] / 32768f, output[i + latency], 4);
        }
    }

    [Fact]
    public void The_same_clip_asked_twice_in_a_frame_plays_once_and_again_in_the_next_frame()
    {
        var mixer = new AudioMixer();
        var tap = Sine("Tap", 1000, 0.1);

        var first = mixer.Play(tap, 0.5f, 1f, false);
        var twin = mixer.Play(tap, 1f, 1f, false);
        Assert.Same(first, twin);
        // The second request starts no new voice but raises the shared one from 0.5 to 1.
        Assert.Equal(1f, first.Volume);
        Assert.Equal(1, mixer.VoiceCount);

        mixer.NextFrame();
        mixer.Play(tap, 1f, 1f, false);
        Assert.Equal(2, mixer.VoiceCount);
    }

    [Fact]
    public void Past_the_voice_cap_the_oldest_voice_in_its_tail_yields_and_the_newest_is_heard()
    {
        var mixer = new AudioMixer();
        var voices = new List<IAudioVoice>();

        // One long hum, then short blips that are already into their silent tails.
        var hum = mixer.Play(Sine("Hum", 110, 2), 1f, 1f, false);
        // Counting from 1 leaves a place for the hum, so hum and blips together fill the cap
        // exactly.
        for (var i = 1; i < AudioMixer.MaxEffectVoices; i++)
        {
            var blip = new short[Rate];
            // Only the first 400 samples sound, fading linearly; the rest of the one-second clip
            // is silence. The voice is therefore still playing although nothing is heard of it.
            for (var s = 0; s < 400; s++)
            {
                blip[s] = (short)(Math.Sin(s * 0.3) * 20000 * (1 - (s / 400.0)));
            }

            voices.Add(mixer.Play(new AudioClip($"Blip{i}", blip, Rate, 1), 1f, 1f, false));
            mixer.NextFrame();
        }

        Render(mixer, 0.05);
        var newest = Sine("Newest", 3000, 0.3);
        var alone = new AudioMixer();
        alone.Play(newest, 1f, 1f, false);
        var soloEnergy = Energy(Render(alone, 0.3));

        var withNewest = mixer.Play(newest, 1f, 1f, false);
        Assert.True(hum.IsPlaying);
        // The hum is older than the first blip yet survives, because it is still sounding.
        Assert.False(voices[0].IsPlaying);
        Assert.All(voices.Skip(1), v => Assert.True(v.IsPlaying));
        Assert.True(withNewest.IsPlaying);
        // Right after the newcomer starts, the count is one above the cap: the voice that yielded
        // already reports not playing but is still counted.
        Assert.Equal(AudioMixer.MaxEffectVoices, mixer.VoiceCount - 1);

        // What the newest adds to the mix is most of what it is alone.
        var mixed = Render(mixer, 0.3);
        var humOnly = new AudioMixer();
        // The hum starts 0.05 s in, as far as the mixer above has already rendered, so subtracting
        // it cancels the hum in the mix.
        humOnly.Play(Sine("Hum", 110, 2), 1f, 1f, false, 0.05f);
        var rest = Render(humOnly, 0.3);
        var added = mixed.Zip(rest, (m, r) => m - r).ToArray();
        Assert.True(Energy(added) > soloEnergy * 0.5);
    }

    [Fact]
    public void A_voice_plays_from_its_first_sample_to_its_last_and_only_then_ends()
    {
        var mixer = new AudioMixer();
        var samples = new short[1000];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (short)(i * 10);
        }

        var voice = mixer.Play(new AudioClip("Ramp", samples, Rate, 1), 1f, 1f, false);
        var latency = mixer.Limiter.Latency;
        // One sample short of the clip, so the voice must still be playing after this render.
        var output = new float[samples.Length - 1];
        mixer.Render(output);
        Assert.True(voice.IsPlaying);
        Assert.Equal(0f, output[latency]);
        Assert.Equal(10 / 32768f, output[latency + 1], 6);

        // The limiter's look-ahead delays the last sample by its latency.
        var last = new float[1 + latency];
        mixer.Render(last);
        // The first buffer ended at output index 998, so `last[latency]` is index 999 + latency,
        // where sample 999 with the value 9990 comes out.
        Assert.Equal(9990 / 32768f, last[latency], 6);
        Assert.False(voice.IsPlaying);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void Bus_gains_scale_their_voices_and_a_stop_fades_out_without_a_click()
    {
        var mixer = new AudioMixer();
        mixer.SetBusGain(AudioBus.Ambience, 0.5f);
        var clip = Sine("Bed", 300, 1, 0.5);
        var bed = mixer.Play(clip, 1f, 1f, true, 0f, AudioBus.Ambience);
        var output = Render(mixer, 0.1);
        // Amplitude 0.5 times bus gain 0.5 gives a peak of 0.25.
        Assert.InRange(output.Max(), 0.24f, 0.26f);

        bed.Stop();
        Assert.False(bed.IsPlaying);
        var tail = Render(mixer, 0.02);
        var steps = tail.Zip(tail.Skip(1), (a, b) => MathF.Abs(b - a));
        // A hard cut could jump from the peak of 0.25 straight to 0; small steps between
        // neighbouring samples show a fade instead.
        Assert.True(steps.Max() < 0.05f);
        Assert.Equal(0f, tail[^1]);
        // IsPlaying turns false at Stop, but the voice leaves the count only once its fade has
        // been rendered.
        Assert.Equal(0, mixer.VoiceCount);
    }
}
