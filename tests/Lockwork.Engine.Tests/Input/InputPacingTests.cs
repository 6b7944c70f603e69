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
