/*
 * Steps a headless host frame by frame and checks where tweens have moved a node, and how often
 * their callbacks ran. Sixty steps make one second, so expected positions follow from the frame
 * count: a linear move from 0 to 10 over one second stands at 5 after 30 steps. A tween advances
 * during host steps, while Kill and Complete act at once when called between them. The small
 * components at the end create tweens from inside a frame, where the timing differs from creating
 * them between steps.
 */
using System.Collections;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node node;

    /// <summary>
    /// The node starts at X 0, which the expected positions in the tests rely on.
    /// </summary>
    public TweenTests() => node = host.World.Add(new Node("mover"));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_one_second_tween_made_in_update_finishes_on_the_sixtieth_frame()
    {
        Tween? tween = null;
        // Created during the first frame's update, and that same frame already counts: 59 steps
        // give 59/60 of the way, about 9.833, and the 60th ends it.
        node.Add(new OnFirstUpdate(() => tween = node.MoveXTo(10, 1f).SetEase(Ease.Linear)));

        host.Step(59);
        Assert.False(tween!.IsComplete);
        Assert.Equal(10f * 59 / 60, node.Position.X, 3);

        host.Step();
        Assert.True(tween.IsComplete);
        Assert.Equal(10f, node.Position.X);
    }

    [Theory]
    [InlineData("kill", 5f, 0)]
    [InlineData("kill by target", 5f, 0)]
    [InlineData("complete", 10f, 1)]
    [InlineData("complete by target", 10f, 1)]
    public void Kill_stops_where_it_is_and_complete_jumps_to_the_end(string how, float expectedX, int expectedCompletions)
    {
        var completions = 0;
        var tween = node.MoveXTo(10, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        host.Step(30);

        switch (how)
        {
            case "kill": tween.Kill(); break;
            // The static forms return how many tweens they reached, here the one on this node.
            case "kill by target": Assert.Equal(1, Tween.Kill(node)); break;
            case "complete": tween.Complete(); break;
            default: Assert.Equal(1, Tween.Complete(node)); break;
        }

        // Enough steps for a tween still running to reach 10, so staying at 5 shows that the kill
        // really stopped it.
        host.Step(60);
        Assert.Equal(expectedX, node.Position.X, 4);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(tween.IsActive);
        Assert.False(Tween.IsTweening(node));
    }

    /// <summary>
    /// Where the last loop ends depends on the type and the count. Yoyo ends back at 0 after 2
    /// loops and at 10 after 3, while Incremental adds 10 per loop and reaches 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void Completing_a_tween_of_several_loops_ends_at_its_last_loop_s_end_and_reports_once(LoopType loopType, int loops, float endX)
    {
        var completions = 0;
        var tween = node.MoveXTo(10, 1f).SetEase(Ease.Linear).SetLoops(loops, loopType).OnComplete(() => completions++);
        host.Step(30);

        tween.Complete();
        // The second call must change nothing; otherwise the completion would be counted twice.
        tween.Complete();
        host.Step(120);

        Assert.Equal(endX, node.Position.X, 4);
        Assert.Equal(1, completions);
        Assert.False(Tween.IsTweening(node));
    }

    [Fact]
    public void A_killed_tween_stays_where_it_stopped_when_completed_later()
    {
        var completions = 0;
        var tween = node.MoveXTo(10, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        host.Step(30);

        tween.Kill();
        tween.Complete();

        Assert.Equal(5f, node.Position.X, 4);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Completing_an_endless_yoyo_ends_its_current_loop()
    {
        var tween = node.MoveXTo(10, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // At 1.5 seconds the tween is halfway through its second loop, going back from 10 to 0.
        // Completing it ends that loop, so it lands on 0 and not on 10.
        host.Step(90);
        Assert.Equal(5f, node.Position.X, 3);

        tween.Complete();
        Assert.True(tween.IsComplete);
        Assert.Equal(0f, node.Position.X);
    }

    [Fact]
    public void Completing_or_killing_from_its_own_callbacks_is_safe()
    {
        var completions = 0;
        var updates = 0;
        // Declared before they are assigned because the callbacks refer to their own tween. This
        // works as the callbacks first run during a step, when both variables are set.
        Tween completer = null!;
        Tween killer = null!;
        completer = node.MoveXTo(10, 1f).OnStart(() => completer.Complete()).Then(() => completions++).Then(() => completions += 10);
        killer = node.MoveYTo(10, 1f).OnUpdate(() =>
        {
            updates++;
            killer.Kill();
        });

        host.Step(30);
        Assert.Equal(10f, node.Position.X);
        // 1 + 10 = 11 shows that both chained callbacks ran, and each of them once.
        Assert.Equal(11, completions);
        Assert.Equal(1, updates);
        Assert.True(killer.IsKilled);
    }

    [Fact]
    public void Start_waits_for_the_delay_and_reads_the_value_then()
    {
        var starts = new List<(long Frame, float X)>();
        var tween = node.MoveXTo(10, 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => starts.Add((host.World.Frame, node.Position.X)));

        host.Step(10);
        // Moved by hand during the delay. The tween must take 4 as its start when the delay ends,
        // not the 0 it had when it was created.
        node.Position = node.Position with { X = 4 };
        host.Step(19);
        Assert.Empty(starts);
        Assert.Equal(4f, node.Position.X);

        host.Step();
        // Half a second of delay is 30 frames, so the start callback runs on frame 30 and sees X
        // 4.
        Assert.Equal([(30L, 4f)], starts);

        host.Step(30);
        // Halfway from 4 to 10 is 7, at frame 60. The tween ends at frame 90: 30 frames of delay
        // and 60 of motion.
        Assert.Equal(7f, node.Position.X, 3);
        host.Step(29);
        Assert.False(tween.IsComplete);
        host.Step();
        Assert.True(tween.IsComplete);
        Assert.Equal(10f, node.Position.X);
    }

    [Theory]
    [InlineData(false, false, 2f, 3f)]
    [InlineData(true, false, 2f, 5f)]
    [InlineData(false, true, 3f, 2f)]
    [InlineData(true, true, 5f, 2f)]
    public void Relative_adds_to_the_start_and_from_plays_towards_the_current_value(bool relative, bool from, float first, float last)
    {
        node.Position = node.Position with { X = 2 };
        // With the node at 2 and a target of 3, the plain move runs 2 to 3, relative 2 to 5, from
        // 3 to 2, and both together 5 to 2.
        var tween = node.MoveXTo(3, 1f).SetEase(Ease.Linear);
        if (relative)
        {
            tween.SetRelative();
        }

        if (from)
        {
            tween.From();
        }

        host.Step();
        // One frame covers at most 3/60 = 0.05, so the position is still within 0.1 of where the
        // tween began.
        Assert.Equal(first, node.Position.X, 0.1f);
        host.Step(59);
        Assert.Equal(last, node.Position.X);
    }

    [Fact]
    public void Loops_restart_mirror_or_add_up()
    {
        var restart = host.World.Add(new Node("restart"));
        var yoyo = host.World.Add(new Node("yoyo"));
        var incremental = host.World.Add(new Node("incremental"));
        restart.MoveXTo(1, 0.5f).SetEase(Ease.Linear).SetLoops(3);
        yoyo.MoveXTo(1, 0.5f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo);
        incremental.MoveXTo(1, 0.5f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);

        // 45 frames are 0.75 seconds, the middle of the second half-second loop. Restart is at 0.5
        // on the way up, Yoyo at 0.5 on the way down, and Incremental at 1 + 0.5.
        host.Step(45);
        Assert.Equal(0.5f, restart.Position.X, 3);
        Assert.Equal(0.5f, yoyo.Position.X, 3);
        Assert.Equal(1.5f, incremental.Position.X, 3);

        host.Step(45);
        Assert.Equal(1f, restart.Position.X);
        Assert.Equal(1f, yoyo.Position.X);
        Assert.Equal(3f, incremental.Position.X, 5);
    }

    [Fact]
    public void A_tween_of_a_destroyed_node_or_component_dies_silently()
    {
        var sprite = node.Add(new SpriteRenderer("Common/dot"));
        var calls = 0;
        var move = node.MoveXTo(10, 1f).OnUpdate(() => calls++).OnComplete(() => calls += 100);
        var fade = sprite.FadeTo(0, 1f).OnUpdate(() => calls++).OnComplete(() => calls += 100);

        host.Step(10);
        sprite.Destroy();
        host.Step();
        // Ten steps give 20 updates. The step after the sprite's destruction still updates both
        // tweens, which makes 22, so a destroyed target gets one last update.
        Assert.Equal(22, calls);
        node.Destroy();
        host.Step(60);

        // One last update of the move brings 23. A completion would have added 100.
        Assert.Equal(23, calls);
        Assert.True(move.IsKilled);
        Assert.True(fade.IsKilled);
    }

    [Fact]
    public void A_routine_waits_for_a_yielded_tween()
    {
        var waiter = node.Add(new TweenWaiter());
        host.Step(40);

        // The tween takes frames 1 to 30, and the routine goes on in the frame after it ends.
        Assert.Equal(31, waiter.ResumedOnFrame);
        Assert.Equal(1f, node.Position.X);
    }

    [Fact]
    public void Property_tweens_reach_their_ends()
    {
        var sprite = node.Add(new SpriteRenderer("Common/dot") { Color = new Color(1, 0.5f, 0) });
        var speaker = new Speaker { Volume = 1 };
        var value = 0f;
        sprite.FadeTo(0.25f, 0.5f);
        speaker.VolumeTo(0, 0.5f);
        Tween.To(() => value, v => value = v, 8, 0.5f);

        host.Step(30);
        // The fade changes the alpha and leaves the other three channels as they were.
        Assert.Equal(new Color(1, 0.5f, 0, 0.25f), sprite.Color);
        Assert.Equal(0f, speaker.Volume);
        Assert.Equal(8f, value);

        sprite.ColorTo(Color.Blue, 0.5f);
        host.Step(30);
        Assert.Equal(Color.Blue, sprite.Color);
    }

    [Fact]
    public void Kill_by_target_reaches_sequences_holding_it_and_leaves_others_running()
    {
        var other = host.World.Add(new Node("other"));
        // The node's part comes second and has not begun after one step, yet it already makes the
        // sequence count as tweening the node.
        var sequence = Tween.Sequence().Append(other.MoveXTo(1, 1f)).Append(node.MoveYTo(1, 1f));
        var direct = node.MoveXTo(1, 1f);
        var bystander = other.MoveZTo(1, 1f);
        host.Step();
        Assert.True(Tween.IsTweening(node));

        // The two are the sequence and the direct move. Killing the sequence also stops its part
        // on the other node, while the separate tween there plays on.
        Assert.Equal(2, Tween.Kill(node));
        Assert.True(sequence.IsKilled);
        Assert.True(direct.IsKilled);
        Assert.False(Tween.IsTweening(node));
        Assert.True(bystander.IsPlaying);

        Tween.KillAll();
        Assert.False(Tween.IsTweening(other));
    }

    /// <summary>
    /// Runs an action once from inside a frame's update, so that a tween can be created in the
    /// middle of a frame.
    /// </summary>
    private sealed class OnFirstUpdate(Action action) : Component
    {
        private bool done;

        protected override void Update()
        {
            if (!done)
            {
                done = true;
                action();
            }
        }
    }

    private sealed class TweenWaiter : Component
    {
        public long ResumedOnFrame { get; private set; }

        protected override void Start() => StartRoutine(Run());

        private IEnumerator Run()
        {
            yield return Node.MoveXTo(1, 0.5f);
            ResumedOnFrame = World.Frame;
        }
    }

    /// <summary>
    /// A plain object outside the node tree: the volume tween needs no more than the interface.
    /// </summary>
    private sealed class Speaker : global::Lockwork.Engine.Audio.IHasVolume
    {
        public float Volume { get; set; }
    }
}
