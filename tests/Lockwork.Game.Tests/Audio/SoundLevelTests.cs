/*
 * Measures each clip in the sound library, then the mixer's output when many play at once. BusOf
 * sorts a clip by name into music, ambience or effects, and that choice decides its loudness
 * window and whether its edges are judged as a loop or a one-shot. Level and seam checks read the
 * clip's own samples, while the ring-out and crowd tests render through GameMix.CreateMixer.
 */
using Lockwork.Engine.Audio;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Tests.Audio;

/// <summary>Every shipped sound as the player hears it: level, edges, loop seams, and the mix of many at once.</summary>
public sealed class SoundLevelTests
{
    private const float FullScale = 32767f;

    private static readonly HashSet<string> Music = [SoundNames.MenuMusic];

    public static TheoryData<string> Shipped => [.. GameSounds.Library.Clips.Select(c => c.Name)];

    /// <summary>
    /// Whatever is neither listed as music nor prefixed "Ambience" counts as an effect, so a loop
    /// named otherwise would be judged as a one-shot.
    /// </summary>
    private static AudioBus BusOf(AudioClip clip) =>
        Music.Contains(clip.Name) ? AudioBus.Music : clip.Name.StartsWith("Ambience", StringComparison.Ordinal) ? AudioBus.Ambience : AudioBus.Effects;

    /// <summary>
    /// The floor of 1e-9 turns silence into -180 dB instead of minus infinity, which still fits the
    /// ranges that start at -200.
    /// </summary>
    private static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));

    [Theory]
    [MemberData(nameof(Shipped))]
    public void Every_sound_has_headroom_no_offset_and_sits_in_its_bus_loudness_window(string name)
    {
        var clip = GameSounds.Library.Find(name)!;
        var samples = Loudness.Mono(clip);

        // The peak may reach about 0.89 of full scale (-1 dB). A silent clip comes out at -180 dB
        // and fails the lower bound.
        Assert.InRange(Db(samples.Max(MathF.Abs)), -96, -1);
        Assert.DoesNotContain(clip.Samples, s => s is short.MaxValue or short.MinValue);
        Assert.InRange(samples.Average(), -0.005, 0.005);

        // Loops fade to the music volume in the game, and their bus gain sets them under the effects.
        var bus = BusOf(clip);
        // Effects count as measured. For loops the volume and gain factors become decibels to add:
        // a product of 0.5 takes off about 6 dB.
        var inGame = Loudness.Measure(clip) + (bus == AudioBus.Effects ? 0 : Db(AudioManager.MusicVolume * GameMix.BusGain(bus)));
        var (low, high) = bus switch
        {
            AudioBus.Effects => (GameMix.TargetLufs - 1.5, GameMix.TargetLufs + 1.5),
            AudioBus.Music => (GameMix.TargetLufs - 9.5, GameMix.TargetLufs - 6.5),
            _ => (GameMix.TargetLufs - 12, GameMix.TargetLufs - 8),
        };
        Assert.InRange(inGame, low, high);
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void One_shots_fade_in_and_ring_out_below_minus_60_dBFS_through_the_mixer_and_loops_join_seamlessly(string name)
    {
        var clip = GameSounds.Library.Find(name)!;
        var samples = Loudness.Mono(clip);
        if (BusOf(clip) != AudioBus.Effects)
        {
            // The jump from the last sample back to the first may be no larger than the biggest
            // step inside the clip, so the seam stands out no more than the sound itself.
            var steps = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
            Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0f, steps);
            return;
        }

        Assert.InRange(Db(MathF.Abs(samples[0])), -200, -40);

        var mixer = GameMix.CreateMixer();
        var voice = mixer.Play(clip, 1f, 1f, false);
        var output = new List<float>();
        var block = new float[512];
        while (voice.IsPlaying)
        {
            mixer.Render(block);
            output.AddRange(block);
        }

        // The last millisecond the voice handed over, behind the limiter's look-ahead.
        mixer.Render(block);
        output.AddRange(block);
        // Samples are interleaved, so dividing by the channels gives frames. A stereo clip of 2000
        // samples with a latency of 100 ends at 1100, and everything after that must be exactly
        // zero.
        var end = (clip.Samples.Length / clip.Channels) + mixer.Limiter.Latency;
        var millisecond = AudioMixer.SampleRate / 1000;
        var tail = output.GetRange(end - millisecond, millisecond);
        Assert.All(output.Skip(end), s => Assert.Equal(0f, s));
        Assert.InRange(Db(tail.Max(MathF.Abs)), -200, -60);
        // Output comes in whole blocks plus the extra one, which the 0.03 s allows for.
        Assert.InRange(output.Count / (double)AudioMixer.SampleRate, clip.Length, clip.Length + 0.03);
    }

    [Fact]
    public void Thirty_effects_in_one_frame_play_one_voice_per_clip_under_the_cap_and_never_reach_full_scale()
    {
        var effects = GameSounds.Library.Clips.Where(c => BusOf(c) == AudioBus.Effects).ToList();
        string[] twice = [SoundNames.Tap, SoundNames.Tap, SoundNames.Unlock, SoundNames.Unlock, SoundNames.Error, SoundNames.Tap];

        // Restart's button and the closing window both ask for Tap in the same frame.
        var asked = effects.Take(24).Select(c => c.Name).Concat(twice).ToList();
        Assert.Equal(30, asked.Count);

        var mixer = GameMix.CreateMixer();
        foreach (var name in asked)
        {
            mixer.Play(GameSounds.Library.Find(name)!, 1f, 1f, false);
        }

        // Voices that yielded to the cap are gone after their few milliseconds of fade.
        var output = new float[AudioMixer.SampleRate * 2];
        // Each pass takes a full 441 samples, so the buffer's length must be a multiple of that or
        // the last slice would throw.
        for (var at = 0; at < output.Length; at += 441)
        {
            mixer.Render(output.AsSpan(at, 441));
            if (at == 441)
            {
                // Repeated names share a voice, so distinct names are counted, up to the cap. The
                // check waits for the second block so that yielded voices have faded out.
                Assert.Equal(Math.Min(AudioMixer.MaxEffectVoices, asked.Distinct().Count()), mixer.VoiceCount);
            }
        }

        Assert.DoesNotContain(output, s => MathF.Abs(s) >= 1f - (1f / FullScale));
        // The lower bound matters too: a limiter that pressed the crowd below -6 dB would fail.
        Assert.InRange(Db(output.Max(MathF.Abs)), -6, -1);
    }
}
