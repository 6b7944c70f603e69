/*
 * Checks how a sequence places its child tweens, intervals and callbacks in time, and how loops,
 * delay and pause carry over to them. The constructor adds two nodes to move; Note logs an event
 * with the current frame, so a test can compare the whole timeline with one list. At 60 frames per
 * second, 0.25 s is 15 frames.
 */
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Tweening;

namespace Lockwork.Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];
    private readonly Node a;
    private readonly Node b;

    public SequenceTests()
    {
        a = host.World.Add(new Node("a"));
        b = host.World.Add(new Node("b"));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Append_join_insert_interval_and_callbacks_run_on_their_frames_in_every_loop()
    {
        // In one loop a moves from 0 to 0.5 s with b beside it, the interval lasts until 0.75 s,
        // and the second move ends at 1.25 s, or 75 frames. The second loop therefore repeats the
        // callbacks 75 frames later, at 90 and 120, whereas OnStart fires once per child.
        var sequence = Tween.Sequence()
            .Append(a.MoveXTo(1, 0.5f).SetEase(Ease.Linear).OnStart(() => Note("a1")))
            .Join(b.MoveXTo(1, 0.25f).OnStart(() => Note("b")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Note("callback"))
            .Append(a.MoveXTo(3, 0.5f).OnStart(() => Note("a2")))
            .InsertCallback(0.25f, () => Note("inserted"))
            .SetLoops(2)
            .OnComplete(() => Note("done"));
        Assert.Equal(1.25f, sequence.Duration);

        host.Step(30);
        Assert.Equal((1f, 1f), (a.Position.X, b.Position.X));

        // Frame 76 is the first of the second loop, so both nodes are back near their starting
        // points.
        host.Step(46);
        Assert.InRange(a.Position.X, 0f, 0.05f);
        Assert.InRange(b.Position.X, 0f, 0.2f);

        host.Step(59);
        // Frame 135 is halfway through the second move. It has no SetEase, and 1 + 2 × 0.75 = 2.5
        // matches OutQuad at 0.5.
        Assert.Equal(2.5f, a.Position.X, 3);

        host.Step(15);
        Assert.Equal(["a1@1", "b@1", "inserted@15", "callback@45", "a2@45", "inserted@90", "callback@120", "done@150"], log);
        Assert.Equal((3f, 1f), (a.Position.X, b.Position.X));
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Prepend_moves_everything_later()
    {
        // Each prepend pushes back what is already there: first the 0.25 s move, then the 0.5 s
        // gap. So b starts at 0.5 s, a at 0.75 s, and the end is at 1.25 s.
        Tween.Sequence()
            .Append(a.MoveXTo(1, 0.5f).OnStart(() => Note("appended")))
            .Prepend(b.MoveXTo(1, 0.25f).OnStart(() => Note("prepended")))
            .PrependInterval(0.5f)
            .OnComplete(() => Note("done"));

        host.Step(90);
        Assert.Equal(["prepended@30", "appended@45", "done@75"], log);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_children_backwards()
    {
        Tween.Sequence()
            .Append(a.MoveXTo(1, 0.5f).SetEase(Ease.Linear))
            .Append(a.MoveXTo(3, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        // Frame 75 is 15 frames into the backward loop, which is the 0.75 s point of the timeline:
        // halfway from 1 to 3. Thirty frames later it is the 0.25 s point, halfway from 0 to 1.
        host.Step(75);
        Assert.Equal(2f, a.Position.X, 3);
        host.Step(30);
        Assert.Equal(0.5f, a.Position.X, 3);
        host.Step(15);
        Assert.Equal(0f, a.Position.X);
    }

    [Fact]
    public void Nested_tweens_only_move_with_their_sequence()
    {
        var child = a.MoveXTo(1, 0.5f);
        var sequence = Tween.Sequence().SetDelay(0.5f).Append(child);

        // One frame short of the 30-frame delay. The 30 paused frames that follow must not count
        // towards it.
        host.Step(29);
        Assert.False(child.HasStarted);
        sequence.Pause();
        host.Step(30);
        Assert.False(child.HasStarted);

        sequence.Play();
        // One frame finishes the delay and 30 play the child.
        host.Step(31);
        Assert.True(child.IsComplete);
        // A tween that has already been played inside a sequence cannot be appended to another.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(child));
    }

    private void Note(string what) => log.Add($"{what}@{host.World.Frame}");
}
