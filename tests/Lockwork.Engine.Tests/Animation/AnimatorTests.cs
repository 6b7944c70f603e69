/*
 * Tests the Animator's state machine: transitions, triggers and other parameters, and direct jumps
 * with Play. Small clips for Idle, Show and Spin are put together into an animator, which Spawn
 * adds to a headless world. A step takes at most one transition, and a newly entered state is
 * shown at its starting time before it advances by 1/60 s per step. Expected scales and angles
 * follow from counting those steps.
 */
using System.Numerics;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Hosting;

namespace Lockwork.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Has no length and just holds scale 1.
    /// </summary>
    private static AnimationClip Idle => AnimationClip.Build("Idle", 0f).Scale("", (0, 1f));

    /// <summary>A 0.5 s nudge that peaks at scale 2 halfway.</summary>
    private static AnimationClip Show => AnimationClip.Build("Show", 0.5f).Scale("", (0, 1f), (0.25f, 2f), (0.5f, 1f));

    /// <summary>
    /// One turn per second, so the angle tells the time: 0.25 s is 90 degrees and one step is 6.
    /// </summary>
    private static AnimationClip Spin => AnimationClip.Build("Spin", 1f).Looping().RotationZ("", (0, 0f), (1f, 360f));

    private Animator Spawn(Animator animator)
    {
        host.World.Add(new Node("Button", animator));
        return animator;
    }

    /// <summary>
    /// The trigger leads from Idle to Show, and the end of Show leads back by itself.
    /// </summary>
    private Animator SpawnNudge() => Spawn(new Animator()
        .AddState("Idle", Idle)
        .AddState("Show", Show)
        .AddTransition("Idle", "Show", AnimatorCondition.Trigger("Show"))
        .AddTransition("Show", "Idle", AnimatorCondition.ExitTime));

    [Fact]
    public void Trigger_fires_its_transition_once_and_exit_time_returns_to_idle()
    {
        var animator = SpawnNudge();
        host.Step();
        Assert.Equal("Idle", animator.CurrentState);

        animator.SetTrigger("Show");
        // This step enters Show at time 0; the next 15 bring it to its peak at 0.25 s.
        host.Step();
        Assert.True(animator.IsPlaying("Show"));
        host.Step(15);
        Assert.Equal(2f, animator.Node.LocalScale.X, 0.01f);

        // At 0.5 s the clip has ended but the state is still Show, so IsPlaying is already false.
        // Leaving by exit time takes one more step.
        host.Step(15);
        Assert.Equal("Show", animator.CurrentState);
        Assert.Equal(1f, animator.NormalizedTime);
        Assert.False(animator.IsPlaying("Show"));

        host.Step();
        Assert.Equal("Idle", animator.CurrentState);
        // The trigger was used up by its transition; otherwise Show would start again here.
        host.Step(60);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void Trigger_set_where_no_transition_uses_it_waits_until_one_does()
    {
        var animator = SpawnNudge();
        host.Step();
        animator.SetTrigger("Show");
        host.Step(5);

        // Set while Show is playing, whose only way out is its exit time, so the trigger stays
        // pending.
        animator.SetTrigger("Show");
        host.StepUntil(() => animator.CurrentState == "Idle");
        // Back in Idle, the pending trigger is taken on the very next step.
        host.Step();
        Assert.Equal("Show", animator.CurrentState);

        host.StepUntil(() => animator.CurrentState == "Idle");
        host.Step(60);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void Reset_trigger_cancels_a_pending_one()
    {
        var animator = SpawnNudge();
        host.Step();
        animator.SetTrigger("Show");
        animator.ResetTrigger("Show");
        host.Step(10);
        Assert.Equal("Idle", animator.CurrentState);
    }

    /// <summary>
    /// Each row holds a condition, the call that sets its parameter, and whether Spin should be
    /// entered. The pairs around a limit show that IntGreater is strict: 2 passes against 1, but 1
    /// does not.
    /// </summary>
    public static TheoryData<AnimatorCondition, Action<Animator>, bool> Conditions => new()
    {
        { AnimatorCondition.Bool("Open"), a => a.SetBool("Open", true), true },
        { AnimatorCondition.Bool("Open"), a => a.SetBool("Open", false), false },
        { AnimatorCondition.IntEquals("ArrowState", 1), a => a.SetInteger("ArrowState", 1), true },
        { AnimatorCondition.IntEquals("ArrowState", 1), a => a.SetInteger("ArrowState", 2), false },
        { AnimatorCondition.IntGreater("State", 1), a => a.SetInteger("State", 2), true },
        { AnimatorCondition.IntGreater("State", 1), a => a.SetInteger("State", 1), false },
        { AnimatorCondition.IntLess("State", 0), a => a.SetInteger("State", -1), true },
        { AnimatorCondition.FloatGreater("Speed", 0.5f), a => a.SetFloat("Speed", 0.75f), true },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void Parameter_conditions_move_from_any_state_without_restarting_it(
        AnimatorCondition condition, Action<Animator> set, bool enters)
    {
        // AnyState includes Spin itself, and the condition stays true after Spin has been entered.
        var animator = Spawn(new Animator().AddState("Idle", Idle).AddState("Spin", Spin).AddTransition(Animator.AnyState, "Spin", condition));
        host.Step();
        set(animator);
        host.Step(31);

        Assert.Equal(enters ? "Spin" : "Idle", animator.CurrentState);
        if (enters)
        {
            // One step enters Spin and 30 more make half a turn. Had the transition restarted Spin
            // on each step, the time would still be 0.
            Assert.Equal(0.5f, animator.NormalizedTime, 0.01f);
        }
    }

    [Fact]
    public void Conditions_of_one_transition_must_all_hold()
    {
        var animator = Spawn(new Animator()
            .AddState("Idle", Idle)
            .AddState("Spin", Spin)
            .AddTransition("Idle", "Spin", AnimatorCondition.Trigger("Go"), AnimatorCondition.Bool("Ready")));
        host.Step();
        animator.SetTrigger("Go");
        // The trigger alone is not enough, but it must not be used up by the failed attempts,
        // since it is not set again below.
        host.Step(3);
        Assert.Equal("Idle", animator.CurrentState);

        animator.SetBool("Ready", true);
        host.Step();
        Assert.Equal("Spin", animator.CurrentState);
    }

    [Fact]
    public void Disabled_animator_freezes_and_leaves_its_properties_to_others()
    {
        var animator = Spawn(new Animator().AddState("Spin", Spin));
        host.Step(31);
        var frozenAt = animator.NormalizedTime;
        Assert.Equal(180f, animator.Node.LocalRotation.Z, 0.5f);

        animator.Enabled = false;
        // Overwrites what the animator last wrote; a disabled animator that went on writing would
        // put 180 back.
        animator.Node.LocalRotation = Vector3.Zero;
        host.Step(30);
        Assert.Equal(frozenAt, animator.NormalizedTime);
        Assert.Equal(Vector3.Zero, animator.Node.LocalRotation);
        Assert.False(animator.IsPlaying("Spin"));

        animator.Enabled = true;
        // Carries on from the frozen time: 0.5 plus 15/60 is 0.75 of a turn, or 270 degrees.
        host.Step(15);
        Assert.Equal(270f, animator.Node.LocalRotation.Z, 0.5f);
    }

    [Fact]
    public void Reactivated_node_restarts_in_the_default_state_with_cleared_parameters()
    {
        var animator = Spawn(new Animator()
            .AddState("Idle", Idle)
            .AddState("Spin", Spin)
            .AddTransition("Idle", "Spin", AnimatorCondition.IntEquals("ArrowState", 1)));
        host.Step();
        animator.SetInteger("ArrowState", 1);
        host.Step(10);
        Assert.Equal("Spin", animator.CurrentState);

        // Going inactive resets more than Enabled = false does: the state and the parameters are
        // lost, not just paused.
        animator.Node.SetActive(false);
        host.Step();
        animator.Node.SetActive(true);
        host.Step();
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(0, animator.GetInteger("ArrowState"));
    }

    [Fact]
    public void Play_enters_a_state_at_a_normalized_time_this_frame()
    {
        // Spin is added first, so Idle can come up only through DefaultState, which is set here
        // before that state exists.
        var animator = Spawn(new Animator { DefaultState = "Idle" }.AddState("Spin", Spin).AddState("Idle", Idle));
        host.Step();
        Assert.Equal("Idle", animator.CurrentState);

        animator.Play("Spin", 0.25f);
        host.Step();
        // The step after Play shows the requested time itself, 0.25 of 360 degrees, without
        // advancing first.
        Assert.Equal(90f, animator.Node.LocalRotation.Z, 0.01f);
        Assert.True(animator.IsPlaying("Spin"));

        animator.Speed = 2f;
        // Half a second at double speed adds one whole pass. NormalizedTime counts passes and
        // reaches 1.25, while the angle wraps to 90 again.
        host.Step(30);
        Assert.Equal(1.25f, animator.NormalizedTime, 0.01f);
        Assert.Equal(90f, animator.Node.LocalRotation.Z, 0.5f);
    }

    [Fact]
    public void Play_of_a_state_set_before_start_wins_over_the_default()
    {
        var animator = Spawn(new Animator().AddState("Idle", Idle).AddState("Spin", Spin));
        // Called before the first step, when the default state has not been entered yet.
        animator.Play("Spin", 0.5f);
        host.Step();
        Assert.Equal("Spin", animator.CurrentState);
        Assert.Equal(180f, animator.Node.LocalRotation.Z, 0.01f);
    }

    [Fact]
    public void Unknown_states_and_unread_parameters_warn_once()
    {
        using var log = Log.Capture();
        var animator = SpawnNudge();
        host.Step();
        // The misspelt name is deliberate. Play and SetTrigger each warn about it once, which
        // makes two warnings for four calls, and the current state stays as it was.
        animator.Play("Shwo");
        animator.Play("Shwo");
        animator.SetTrigger("Shwo");
        animator.SetTrigger("Shwo");
        host.Step();

        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(2, log.Warnings.Count());
        // A transition to an unknown state is refused at once with an exception, not a warning.
        Assert.Throws<ArgumentException>(() => animator.AddTransition("Idle", "Missing", AnimatorCondition.ExitTime));
    }
}
