/*
 * Pauses one branch of the tree through a SceneClock and checks that everything time-driven below
 * it stops and later resumes. Two equal Busy components run side by side, one under the clock and
 * one outside it, so the second shows that the host's own time went on. The test goes through one
 * sequence of pausing and resuming, and each stage depends on the time gathered in the stages
 * before it.
 */
using System.Collections;
using System.Numerics;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Tweening;

namespace Lockwork.Engine.Tests.Scene;

public sealed class SceneClockTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Counts its updates, waits in a routine and a delayed call, and moves by a tween.</summary>
    private sealed class Busy : Component
    {
        public int Updates { get; private set; }

        public bool Started { get; private set; }

        public bool RoutineDone { get; private set; }

        public bool CallDone { get; private set; }

        /// <summary>
        /// The routine, the call and the tween all last one second from the first running frame, so
        /// at any later moment they should be equally far along.
        /// </summary>
        protected override void Start()
        {
            Started = true;
            StartRoutine(WaitASecond());
            Invoke(() => CallDone = true, 1f);
            Node.MoveTo(new Vector3(1f, 0f, 0f), 1f);
        }

        protected override void Update() => Updates++;

        private IEnumerator WaitASecond()
        {
            yield return Wait.Seconds(1f);
            RoutineDone = true;
        }
    }

    [Fact]
    public void A_paused_part_stands_still_in_every_way_while_the_rest_runs_on_and_goes_on_where_it_stopped()
    {
        // Paused before the node joins the world, so that not even a first frame can slip through
        // to start the component.
        var clock = new SceneClock { Paused = true };
        var room = host.World.Add(new Node("Room", clock));
        var piece = room.AddChild("Piece", new Busy());
        var overlay = host.World.Add(new Node("Overlay", new Busy()));
        var busy = piece.GetComponent<Busy>()!;

        host.StepSeconds(2);

        // Paused from before its first frame: it never even started, and its clock never moved.
        Assert.True(overlay.GetComponent<Busy>()!.RoutineDone && overlay.GetComponent<Busy>()!.CallDone);
        Assert.Equal(1f, overlay.Position.X, 3);
        Assert.False(busy.Started);
        Assert.Equal(0, clock.Time);

        clock.Paused = false;
        host.StepSeconds(0.5);
        clock.Paused = true;
        var midway = piece.Position.X;
        var updates = busy.Updates;
        host.StepSeconds(3);

        // Compared without tolerance: a paused tween must not move at all in the three seconds.
        Assert.Equal(midway, piece.Position.X);
        Assert.Equal(updates, busy.Updates);
        Assert.False(busy.RoutineDone || busy.CallDone);
        Assert.Equal(0.5, clock.Time, 3);

        clock.Paused = false;
        // With the 0.5 seconds already run this makes 1.05, just past the one-second mark. Had the
        // waits started again from zero, 0.55 would not be enough to finish them.
        host.StepSeconds(0.55);
        Assert.True(busy.RoutineDone && busy.CallDone);
        Assert.Equal(1f, piece.Position.X, 3);
    }
}
