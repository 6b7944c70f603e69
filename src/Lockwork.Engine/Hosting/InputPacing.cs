using System.Numerics;

namespace Lockwork.Engine.Hosting;

/// <summary>
/// The pace of a person's hand for the host's input helpers, so what they record can be watched: the
/// hand moves to the next piece and rests there before each step (only a moment when it repeats the
/// step just done, as a run of swipes or taps on one piece), strokes travel at a hand's speed with ease
/// in and out, and a click holds the button down for a few frames. Without it the helpers run as fast
/// as the world can take the input.
/// </summary>
public sealed class InputPacing
{
    private readonly Random random;
    private PacedStep? last;

    /// <param name="seed">Draws the rests, so a paced run repeats frame for frame.</param>
    public InputPacing(int seed = 1) => random = new Random(seed);

    /// <summary>The shortest and longest rest before a step, in seconds; each rest is drawn between them.</summary>
    public (double Min, double Max) RestSeconds { get; init; } = (0.4, 0.7);

    /// <summary>The rest before a step that repeats the one just done: the viewer already knows where the hand is and what it does.</summary>
    public (double Min, double Max) RepeatRestSeconds { get; init; } = (0.15, 0.2);

    /// <summary>How near the last step's start a step of its kind must start to repeat it, in design pixels.</summary>
    public float SamePlacePixels { get; init; } = 24f;

    /// <summary>The shortest glide back to a repeated step's start (the hand just left it).</summary>
    public double RepeatApproachSeconds { get; init; } = 0.15;

    /// <summary>How fast the hand travels, in design pixels a second (its mean speed over a stroke).</summary>
    public float HandSpeed { get; init; } = 750f;

    /// <summary>The shortest stroke, however near its end.</summary>
    public double MinStrokeSeconds { get; init; } = 0.3;

    /// <summary>Frames a click holds the button down.</summary>
    public int ClickHoldFrames { get; init; } = 4;

    /// <summary>Whether <paramref name="step"/> repeats the step just done: the same gesture, on the same key or started where it started.</summary>
    public bool Repeats(PacedStep step) =>
        last is { } previous && previous.Kind == step.Kind && previous.Key == step.Key &&
        (previous.At, step.At) switch
        {
            (null, null) => true,
            ({ } was, { } at) => Vector2.Distance(was, at) <= SamePlacePixels,
            _ => false,
        };

    /// <summary>Frames of the rest before <paramref name="step"/>, drawn anew each time; the step becomes the last one done.</summary>
    public int RestFrames(PacedStep step, int framesPerSecond)
    {
        var (min, max) = Repeats(step) ? RepeatRestSeconds : RestSeconds;
        last = step;
        return (int)Math.Round((min + (random.NextDouble() * (max - min))) * framesPerSecond);
    }

    /// <summary>Frames a stroke of <paramref name="distance"/> design pixels takes, at least <paramref name="minSeconds"/> (<see cref="MinStrokeSeconds"/> unless given).</summary>
    public int StrokeFrames(float distance, int framesPerSecond, double? minSeconds = null) =>
        (int)Math.Ceiling(Math.Max(minSeconds ?? MinStrokeSeconds, distance / HandSpeed) * framesPerSecond);

    /// <summary>
    /// The points a hand passes, one a frame, moving through <paramref name="points"/> (the first is
    /// where it starts) with ease in and out; every given point is passed on a frame of its own, so
    /// a path that turns on a point still reaches it. <paramref name="minSeconds"/> overrides <see cref="MinStrokeSeconds"/>.
    /// </summary>
    public IEnumerable<Vector2> Stroke(IReadOnlyList<Vector2> points, int framesPerSecond, double? minSeconds = null)
    {
        var along = new float[points.Count];
        for (var i = 1; i < points.Count; i++)
        {
            along[i] = along[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        }

        var length = along[^1];
        var frames = StrokeFrames(length, framesPerSecond, minSeconds);
        var next = 1;
        for (var frame = 1; frame <= frames; frame++)
        {
            var reached = length * Ease(frame / (float)frames);
            for (; next < points.Count && along[next] <= reached; next++)
            {
                yield return points[next];
            }

            if (next < points.Count)
            {
                var segment = along[next] - along[next - 1];
                yield return OnQuarterPixels(Vector2.Lerp(points[next - 1], points[next], (reached - along[next - 1]) / segment));
            }
        }
    }

    /// <summary>A hand's points need no finer grain, and a recording stays short.</summary>
    private static Vector2 OnQuarterPixels(Vector2 point) => new(MathF.Round(point.X * 4f) / 4f, MathF.Round(point.Y * 4f) / 4f);

    private static float Ease(float t) => t * t * (3f - (2f * t));
}

/// <summary>The kinds of step a paced hand takes; a step repeats the last only when their kinds match.</summary>
public enum PacedGesture
{
    Click,
    Press,
    Drag,
    Swipe,
    Key,
    HeldKeys,
}

/// <summary>One step of a paced hand: its gesture, where on the screen it starts (none for a key) and the key it presses first, if any.</summary>
public readonly record struct PacedStep(PacedGesture Kind, Vector2? At, Input.Key? Key = null);
