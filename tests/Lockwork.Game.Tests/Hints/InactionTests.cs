/*
 * Checks the timing of Inaction, which nudges the top bar's buttons one after another when the
 * player does nothing. HintRoom puts a level on screen, and NudgeLog steps the game frame by
 * frame, recording which button's animator enters the show state and when. Its times count from
 * its own construction, so the order of creating the log and acting on the room matters.
 */
using Lockwork.Engine.Animation;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Tests.Hints;

public sealed class InactionTests
{
    [Fact]
    public void After_ten_idle_seconds_every_button_is_nudged_once_a_second_apart()
    {
        using var room = new HintRoom();
        // Restarts the wait right before the log takes its start time, so the first nudge can be
        // expected at 10 seconds.
        room.TopMenu.inactionController!.SetState(true);
        var nudges = new NudgeLog(room);

        // The five nudges end at about 14 seconds. Running on to 30 also shows that no second
        // round follows without input.
        nudges.Step(30);

        Assert.Equal(5, room.TopMenu.inactionController!.buttonsAnim.Count);
        var times = nudges.Times.Select(t => t.Time).ToArray();
        Assert.Equal([0, 1, 2, 3, 4], nudges.Times.Select(t => t.Button));
        Assert.InRange(times[0], 10.0, 10.1);
        for (var i = 1; i < times.Length; i++)
        {
            Assert.Equal(1.0, times[i] - times[i - 1], 0.02);
        }
    }

    [Fact]
    public void A_held_pointer_does_not_restart_the_wait_but_a_release_does()
    {
        using var room = new HintRoom();
        room.Host.Press(room.Level.Node);
        var nudges = new NudgeLog(room);

        nudges.Step(12);
        Assert.Single(nudges.Times, t => t.Button == 0);

        room.Host.Release();
        // The release starts a new ten-second wait: 9.5 seconds later there is still one nudge,
        // and at 10.5 the second has come.
        nudges.Step(9.5);
        Assert.Single(nudges.Times, t => t.Button == 0);
        nudges.Step(1);
        Assert.Equal(2, nudges.Times.Count(t => t.Button == 0));
    }

    [Fact]
    public void A_completed_level_switches_the_nudge_off()
    {
        using var room = new HintRoom();
        var nudges = new NudgeLog(room);
        room.Level.CompleteLevel(isHideDoor: false);

        nudges.Step(20);

        Assert.Empty(nudges.Times);
    }

    /// <summary>Steps frame by frame and notes when each button's animator enters "Show".</summary>
    private sealed class NudgeLog(HintRoom room)
    {
        private readonly List<Animator> buttons = room.TopMenu.inactionController!.buttonsAnim;
        private readonly double start = room.Host.World.Time;

        public List<(int Button, double Time)> Times { get; } = [];

        public void Step(double seconds)
        {
            var frames = (int)Math.Round(seconds * 60);
            for (var f = 0; f < frames; f++)
            {
                // Copied into an array before the step, as a lazy query would read the states
                // after it. Comparing both sides records only the frame of entry, not each frame
                // the state lasts.
                var before = buttons.Select(b => b.CurrentState).ToArray();
                room.Host.Step();
                for (var i = 0; i < buttons.Count; i++)
                {
                    if (buttons[i].CurrentState == Inaction.ShowTrigger && before[i] != Inaction.ShowTrigger)
                    {
                        Times.Add((i, room.Host.World.Time - start));
                    }
                }
            }
        }
    }
}
