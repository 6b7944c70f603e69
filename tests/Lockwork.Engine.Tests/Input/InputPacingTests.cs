using System.Numerics;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;

namespace Lockwork.Engine.Tests.Input;

/// <summary>What a recorded walkthrough shows of the host's helpers: a hand a player can follow, or the tests' full speed.</summary>
public sealed class InputPacingTests
{
    [Fact]
    public void A_paced_hand_rests_before_each_step_holds_its_clicks_and_drags_at_a_hands_speed()
    {
        var pacing = new InputPacing();
        var (clickPress, clickRelease, dragPress, dragRelease, moves) = ClickThenDrag(pacing);
        var restFrames = (int)(pacing.RestSeconds.Min * World.FramesPerSecond);

        Assert.True(clickPress.Frame - moves.Last(move => move.Frame < clickPress.Frame).Frame >= restFrames, "no rest before the click");
        Assert.InRange(clickRelease.Frame - clickPress.Frame, 3, 5);
        Assert.True(dragPress.Frame - clickRelease.Frame >= restFrames, "no rest before the drag");
        Assert.True(dragRelease.Frame - dragPress.Frame >= pacing.MinStrokeSeconds * World.FramesPerSecond, $"the drag took {dragRelease.Frame - dragPress.Frame} frames");

        // Ease in and out: the hand starts and ends slower than it moves mid-stroke.
        var stroke = moves.Where(move => move.Frame > dragPress.Frame && move.Frame < dragRelease.Frame).Select(move => move.Position).ToList();
        var steps = stroke.Zip(stroke.Skip(1), Vector2.Distance).ToList();
        Assert.True(steps[0] < steps[steps.Count / 2] && steps[^1] < steps[steps.Count / 2], $"steps {string.Join(", ", steps)}");
    }

    /// <summary>Two steps on pieces A and B (B two hundred pixels right of A): the rest before the second.</summary>
    [Theory]
    [InlineData("tap A", "tap A", true)] // the same piece again
    [InlineData("swipe A", "swipe A", true)] // a run of swipes on a board
    [InlineData("tap A", "tap B", false)] // somewhere new
    [InlineData("tap A", "swipe A", false)] // another gesture
    [InlineData("swipe A", "tap A", false)]
    public void A_step_that_repeats_the_last_rests_only_a_moment_and_any_other_rests_in_full(string first, string second, bool repeats)
    {
        using var host = new HeadlessHost();
        var pieces = new Dictionary<char, Node>
        {
            ['A'] = new("A", new BoxCollider2D(1f, 1f)),
            ['B'] = new("B", new BoxCollider2D(1f, 1f)) { Position = new Vector3(2f, 0f, 0f) },
        };
        host.World.Add(pieces['A']);
        host.World.Add(pieces['B']);
        host.Step();
        var pacing = new InputPacing();
        host.Pacing = pacing;
        var recorder = new InputRecorder(host.World, level: 1, seed: 1);
        void Do(string step)
        {
            var piece = pieces[step[^1]];
            if (step.StartsWith("tap", StringComparison.Ordinal))
            {
                host.Click(piece);
            }
            else
            {
                host.Swipe(piece, Vector2.UnitX);
            }
        }

        Do(first);
        Do(second);

        // The rest is the still time before the second press, after the hand has glided there.
        var pointer = recorder.Stop().Events.OfType<PointerRecord>().ToList();
        var press = pointer.FindLastIndex(input => input.Down == true);
        var rest = pointer[press].Frame - pointer[press - 1].Frame - 1;
        var (min, max) = repeats ? pacing.RepeatRestSeconds : pacing.RestSeconds;
        Assert.InRange(rest, (int)(min * World.FramesPerSecond), (int)Math.Ceiling(max * World.FramesPerSecond));
    }

    [Fact]
    public void A_host_left_as_made_gives_its_input_frame_after_frame()
    {
        var (clickPress, clickRelease, dragPress, dragRelease, _) = ClickThenDrag(pacing: null);

        Assert.Equal([0, 1, 2, 15], new[] { clickPress.Frame, clickRelease.Frame, dragPress.Frame, dragRelease.Frame });
    }

    /// <summary>On a host paced as given (or as made), clicks a piece, then drags it a short way (100 px) in the default twelve steps, and returns the recorded presses, releases and moves.</summary>
    private static (PointerRecord ClickPress, PointerRecord ClickRelease, PointerRecord DragPress, PointerRecord DragRelease, List<PointerRecord> Moves) ClickThenDrag(InputPacing? pacing)
    {
        using var host = new HeadlessHost();
        var piece = new Node("Piece", new BoxCollider2D(1f, 1f));
        host.World.Add(piece);
        host.Step();
        if (pacing is not null)
        {
            host.Pacing = pacing;
        }

        var recorder = new InputRecorder(host.World, level: 1, seed: 1);
        host.Click(piece);
        host.Drag(piece, new Vector3(0.6f, -0.8f, 0f));
        var pointer = recorder.Stop().Events.OfType<PointerRecord>().ToList();
        var presses = pointer.Where(input => input.Down == true).ToList();
        var releases = pointer.Where(input => input.Down == false).ToList();
        return (presses[0], releases[0], presses[1], releases[1], [.. pointer.Where(input => input.Down is null)]);
    }
}
