/*
 * Steers a fish along a brook whose runs alternate between leaning the phone and dragging the
 * fish. The first test follows the turns list to the way out, using LeanToBend for a tilt run and
 * DragAlongRun for a drag run. The theory feeds raw acceleration vectors and reads the gauge ball
 * and the fish's climb. The last test checks that neither kind of run answers to the other's
 * input. The turnId goes up by one when the fish turns at a bend, which is how the helpers follow
 * its progress.
 */
using System.Numerics;
using Lockwork.Game.Levels.Level130;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level130Tests
{
    /// <summary>
    /// Gravity straight down the screen, which means a phone held upright without any lean.
    /// </summary>
    private static readonly Vector3 Upright = new(0f, -1f, 0f);

    [Fact]
    [Playthrough(Location130.Id)]
    public void Leaning_and_dragging_in_turn_carries_the_fish_along_the_brook_and_out()
    {
        using var play = new RoomPlay().Enter(Location130.Id);
        var fish = play.Get<Level130Fish>("Fish");
        var turns = play.Get<Level130WaterController>("Channel").turns;
        play.Shot("start");

        // A pass leans up to bend number stretch and then drags to the next one. The loop stops
        // one short of the count because the drag in its last pass already brings the fish to the
        // final turn, which needs no lean.
        for (var stretch = 0; stretch < turns.Count - 1; stretch++)
        {
            // A bend whose endAngle is 0 is reached by climbing, any other by leaning the opposite
            // way.
            LeanToBend(play, fish, climb: turns[stretch].endAngle == 0);
            Assert.Equal(stretch + 1, fish.turnId);
            Assert.Equal(turns[stretch].Node.Position.X, play.Find("Fish").Position.X, 1e-3f);
            Assert.Equal(turns[stretch].Node.Position.Y, play.Find("Fish").Position.Y, 1e-3f);

            var next = turns[stretch + 1];
            DragAlongRun(play, next);

            // The slanting run ends straight below or above the next bend.
            Assert.Equal(next.Node.Position.X, play.Find("Fish").Position.X, 1e-3f);
            if (stretch == 4)
            {
                play.Shot("midway");
            }
        }

        Assert.True(fish.isComplete);
        Assert.Contains("Spell", play.Sounds);
        // The rating prompt has to be closed before the solved state is checked.
        RatingPrompt.Close(play);
        play.ExpectSolved();
        Assert.Equal(4.5f, play.Find("Fish").Position.Y, 1e-3f);
        play.RoomShot("solved");
    }

    /// <summary>
    /// The rows are gravity vectors. A sideways part of 0.04 is a lean of about 2 degrees and must
    /// leave the gauge at zero, as must a phone tipped back or held upside down. A part of 0.5 is
    /// 30 degrees and moves the ball by 0.2 to that side.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f, 0f)]
    [InlineData(0.04f, -0.999f, 0f, 0f)]
    [InlineData(-0.04f, -0.999f, 0f, 0f)]
    [InlineData(0f, -0.5f, -0.866f, 0f)]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(-0.5f, -0.866f, 0f, -0.2f)]
    [InlineData(0.5f, -0.866f, 0f, 0.2f)]
    public void The_gauge_rolls_only_with_a_sideways_lean_and_an_upright_phone_leaves_the_fish_still(float x, float y, float z, float gauge)
    {
        using var play = new RoomPlay().Enter(Location130.Id);
        play.Host.SetAcceleration(new Vector3(x, y, z));
        play.Wait(1.5);

        Assert.Equal(gauge, play.Find("Ball").LocalPosition.X, 0.02f);
        var climbed = play.Find("Fish").Position.Y - Location130.FishStart.Y;
        // On this first run only a lean to the right moves the fish up; the left lean moves the
        // ball but must not make the fish climb.
        Assert.Equal(gauge > 0f, climbed > 0.05f);
        Assert.Equal(0, play.Get<Level130Fish>("Fish").turnId);
    }

    [Fact]
    public void The_fish_takes_no_drag_on_a_tilt_run_nor_against_the_heading_on_a_drag_run()
    {
        using var play = new RoomPlay().Enter(Location130.Id);
        var fish = play.Find("Fish");
        var turns = play.Get<Level130WaterController>("Channel").turns;

        play.Host.Drag(fish, fish.Position + new Vector3(0.8f, 0.3f, 0f));
        Assert.Equal(Location130.FishStart, fish.Position);

        LeanToBend(play, play.Get<Level130Fish>("Fish"), climb: true);
        var bend = fish.Position;
        // Subtracting the heading drags the fish backwards, whichever side the run faces.
        play.Host.Drag(fish, fish.Position - new Vector3(Level130Fish.Heading(turns[1].startAngle) * 0.6f, 0f));
        Assert.Equal(bend, fish.Position);

        // Part of the way is kept: the fish waits there for the rest of the drag.
        play.Host.Drag(fish, fish.Position + new Vector3(Level130Fish.Heading(turns[1].startAngle) * 0.4f, 0f));
        Assert.Equal(0.4f, Vector3.Distance(bend, fish.Position), 0.02f);
        // A lean that would carry the fish up a tilt run must not move it here, part of the way
        // along a drag run.
        play.Host.SetAcceleration(Gravity.Leaned(30f));
        play.Wait(1.5);
        Assert.Equal(0.4f, Vector3.Distance(bend, fish.Position), 0.02f);
    }

    /// <summary>Leans the phone the way the run goes until the fish has made the turn at its bend.</summary>
    private static void LeanToBend(RoomPlay play, Level130Fish fish, bool climb)
    {
        // The turnId is read before leaning, since passing the bend changes it and the wait
        // compares against the old value.
        var turnId = fish.turnId;
        play.Host.SetAcceleration(Gravity.Leaned(climb ? 30f : -30f));
        Assert.True(play.Host.StepUntil(() => fish.turnId == turnId + 1, 8), $"the fish never reached bend {turnId}");
        // Goes back upright so that the lean does not carry on into the next step.
        play.Host.SetAcceleration(Upright);
        play.Wait(0.4);
    }

    /// <summary>Drags the fish a little past the end of the run along its heading and waits for it to settle.</summary>
    private static void DragAlongRun(RoomPlay play, Level130Turn run)
    {
        var fish = play.Find("Fish");
        // The drag is purely horizontal though the run slants, and goes 0.1 too far: a run of 1.2
        // gets a drag of 1.3. The fish has to stop at the end of the run all the same.
        play.Host.Drag(fish, fish.Position + new Vector3(Level130Fish.Heading(run.startAngle) * (run.distance + 0.1f), 0f));
        play.Wait(0.9);
    }
}
