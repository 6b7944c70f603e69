/*
 * Checks the random shakes and the punch by recording a value on every frame until the tween ends.
 * Record builds a separate host for each run, seeds its tween system and returns the frames, so
 * runs share no state and the same seed must give the same list. The tests then look at the peaks,
 * the untouched axes and the last frame.
 */
using System.Numerics;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Tweening;

namespace Lockwork.Engine.Tests.Tweening;

public sealed class ShakeTests
{
    /// <summary>
    /// Three different non-zero values, so an offset applied to the wrong axis or from the origin
    /// shows up.
    /// </summary>
    private static readonly Vector3 Start = new(1, 2, 3);

    [Fact]
    public void A_shake_repeats_with_the_same_seed_and_differs_with_another()
    {
        var first = Record(seed: 7, node => node.ShakePosition(1f, 0.5f));
        var again = Record(seed: 7, node => node.ShakePosition(1f, 0.5f));
        var other = Record(seed: 8, node => node.ShakePosition(1f, 0.5f));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void A_fading_shake_moves_only_its_strong_axes_dies_down_and_ends_at_the_start()
    {
        // Only Y has any strength, so X and Z must stay exactly equal to the start, not just close
        // to it.
        var path = Record(seed: 1, node => node.ShakePosition(1f, new Vector3(0, 2, 0), vibrato: 10).SetEase(Ease.Linear));

        Assert.All(path, p => Assert.Equal((Start.X, Start.Z), (p.X, p.Z)));
        var early = path.Take(20).Max(p => MathF.Abs(p.Y - Start.Y));
        // One second is 60 frames, so this covers the last six. With at most a tenth of the time
        // left, the strength of 2 has faded to about 0.2 or less.
        var late = path.Skip(54).Max(p => MathF.Abs(p.Y - Start.Y));
        Assert.InRange(early, 1.5f, 2f);
        Assert.InRange(late, 0f, 0.25f);
        Assert.Equal(Start, path[^1]);
    }

    [Fact]
    public void A_scalar_shake_moves_x_and_y_and_snapping_keeps_offsets_whole()
    {
        var path = Record(seed: 3, node => node.ShakePosition(1f, 3f, snapping: true).SetEase(Ease.Linear));

        // A single number as strength applies to X and Y and leaves Z alone, which suits a 2D
        // scene.
        Assert.Contains(path, p => p.X != Start.X);
        Assert.Contains(path, p => p.Y != Start.Y);
        Assert.All(path, p => Assert.Equal(Start.Z, p.Z));
        Assert.Equal(Start, path[^1]);

        // The rotation starts at zero, so with snapping the angle itself must be a whole number.
        // The check for at least 10 degrees rules out a shake that was rounded down to nothing.
        var rotations = Record(seed: 3, node => node.ShakeRotation(1f, 20f, snapping: true), node => node.LocalRotation);
        Assert.All(rotations, r => Assert.Equal(MathF.Round(r.Z), r.Z, 4));
        Assert.Contains(rotations, r => MathF.Abs(r.Z) >= 10f);
    }

    [Fact]
    public void A_punch_kicks_towards_its_vector_swings_back_and_settles()
    {
        var scales = Record(seed: 1, node => node.PunchScale(new Vector3(0.5f, 0.5f, 0), 1f, vibrato: 4).SetEase(Ease.Linear), node => node.LocalScale);

        // The first swing adds the full 0.5 to the scale of 1. The swing back must go below 1, but
        // not further than the punch itself.
        Assert.Equal(1.5f, scales.Max(s => s.X), 3);
        Assert.InRange(scales.Min(s => s.X), 0.5f, 0.9f);
        Assert.All(scales, s => Assert.Equal(1f, s.Z));
        Assert.Equal(Vector3.One, scales[^1]);
    }

    /// <summary>
    /// Steps a new host until the tween ends and returns one value per frame, taken by read or,
    /// without it, from LocalPosition. The tween must be finite, or the loop would not end.
    /// </summary>
    private static List<Vector3> Record(int seed, Func<Node, Tween> start, Func<Node, Vector3>? read = null)
    {
        using var host = new HeadlessHost();
        // Seeding comes before the tween is made, so none of its random numbers can come from an
        // unseeded generator.
        host.World.System<TweenSystem>().Seed(seed);
        var node = host.World.Add(new Node("shaken") { LocalPosition = Start });
        var tween = start(node);
        var frames = new List<Vector3>();
        while (tween.IsActive)
        {
            host.Step();
            // Read after the step, so the frame that finishes the tween is recorded too and the
            // last entry is the resting value.
            frames.Add((read ?? (n => n.LocalPosition))(node));
        }

        return frames;
    }
}
