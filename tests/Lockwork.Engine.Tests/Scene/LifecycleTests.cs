/*
 * Pins down the order and the frame in which component callbacks, routines and delayed calls run,
 * and what reparenting does to a transform. The tests build nodes in the world of a headless host,
 * advance it with Step or StepSeconds, and compare the outcome with exact lists or counts. Probe
 * writes its callbacks into the shared calls list, Spawner runs an action from inside Update, and
 * Counter ticks in a routine. xUnit makes a new instance for each test case, so host and calls
 * start fresh and Dispose ends the host afterwards.
 */
using System.Collections;
using System.Numerics;
using Lockwork.Engine.Hosting;

namespace Lockwork.Engine.Tests.Scene;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    private sealed class Probe(List<string> calls, string name) : Component
    {
        protected override void Awake() => calls.Add($"{name}.Awake");

        protected override void OnEnable() => calls.Add($"{name}.OnEnable");

        /// <summary>
        /// Start and Update add the frame number because their timing is under test; the other
        /// callbacks are checked by order alone.
        /// </summary>
        protected override void Start() => calls.Add($"{name}.Start@{World.Frame}");

        protected override void Update() => calls.Add($"{name}.Update@{World.Frame}");

        protected override void OnDisable() => calls.Add($"{name}.OnDisable");

        protected override void OnDestroy() => calls.Add($"{name}.OnDestroy");
    }

    [Fact]
    public void Awake_all_before_enable_start_next_frame_destroy_at_frame_end()
    {
        var root = new Node("root", new Probe(calls, "a"));
        root.AddChild("child", new Probe(calls, "b"));
        host.World.Add(root);
        // Adding the root wakes the whole subtree before anything is enabled, and does so at once,
        // without a Step.
        Assert.Equal(["a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable"], calls);

        calls.Clear();
        host.Step();
        Assert.Equal(["a.Start@1", "b.Start@1", "a.Update@1", "b.Update@1"], calls);

        calls.Clear();
        root.Destroy();
        // Destroy only marks the node. Both probes still get Update on frame 2, then teardown runs
        // at the end of that frame: disabling goes parent first, destroying goes child first.
        Assert.False(root.IsDestroyed);
        host.Step();
        Assert.True(root.IsDestroyed);
        Assert.Equal(["a.Update@2", "b.Update@2", "a.OnDisable", "b.OnDisable", "b.OnDestroy", "a.OnDestroy"], calls);
    }

    [Fact]
    public void Component_created_during_update_starts_on_the_next_frame()
    {
        var node = host.World.Add(new Node("n"));
        host.Step();
        // One frame has passed, so the spawner updates on frame 2. The probe it adds wakes and is
        // enabled within that same update, but its Start has to wait for frame 3.
        node.Add(new Spawner(() => node.Add(new Probe(calls, "late"))));
        host.Step();
        Assert.Equal(["late.Awake", "late.OnEnable"], calls);
        host.Step();
        Assert.Contains("late.Start@3", calls);
    }

    private sealed class Spawner(Action spawn) : Component
    {
        protected override void Update()
        {
            spawn();
            // Without this, another probe would be added on each later frame.
            Enabled = false;
        }
    }

    [Fact]
    public void Start_waits_while_the_node_is_inactive()
    {
        var node = new Node("n", new Probe(calls, "p"));
        node.SetActive(false);
        host.World.Add(node);
        // Frames keep counting while the node is inactive and even Awake is held back, so the
        // first Start and Update carry frame 4.
        host.Step(3);
        Assert.Empty(calls);
        node.SetActive(true);
        host.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start@4", "p.Update@4"], calls);
    }

    private sealed class Counter : Component
    {
        public int Ticks;

        public IEnumerator Count()
        {
            while (true)
            {
                // The tick comes before the wait, so StartRoutine itself already produces the
                // first one.
                Ticks++;
                yield return Wait.Seconds(0.5f);
            }
        }
    }

    [Fact]
    public void Routines_wait_seconds_and_stop_when_the_node_goes_inactive()
    {
        var counter = host.World.Add(new Node("n")).Add(new Counter());
        counter.StartRoutine(counter.Count());
        Assert.Equal(1, counter.Ticks);
        host.StepSeconds(0.5);
        Assert.Equal(2, counter.Ticks);
        host.StepSeconds(1);
        // One tick at the start, one at 0.5 s, then two more at 1 s and 1.5 s make 4.
        Assert.Equal(4, counter.Ticks);
        counter.Node.SetActive(false);
        host.StepSeconds(2);
        counter.Node.SetActive(true);
        host.StepSeconds(2);
        // Reactivating the node does not revive its routine; a live one would have added ticks
        // during these 2 seconds.
        Assert.Equal(4, counter.Ticks);
    }

    /// <summary>
    /// At 60 frames per second 0.2 s is 12 frames, 0.1 s is 6 and 1.7 s is 102. As floats these
    /// three lie slightly above their decimal values, so a comparison without tolerance could end a
    /// frame late.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 12)]
    [InlineData(0.1f, 6)]
    [InlineData(1.7f, 102)]
    public void Waits_given_in_float_seconds_end_on_their_own_frame(float seconds, int frames)
    {
        var counter = host.World.Add(new Node("n")).Add(new Counter());
        var log = new List<string>();
        IEnumerator Waiting()
        {
            yield return Wait.Seconds(seconds);
            log.Add("routine");
        }

        counter.StartRoutine(Waiting());
        counter.Invoke(() => log.Add("invoked"), seconds);
        host.Step(frames - 1);
        Assert.Empty(log);
        host.Step();
        // Both waits end on the same frame, and the routine is served before the delayed call.
        Assert.Equal(["routine", "invoked"], log);
    }

    [Fact]
    public void Nested_routines_and_delayed_calls_die_with_their_component()
    {
        var counter = host.World.Add(new Node("n")).Add(new Counter());
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return Wait.Seconds(1);
            log.Add("inner done");
        }

        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as a nested routine; the outer one continues only
            // after the inner one has finished.
            yield return Inner();
            log.Add("outer done");
        }

        var routine = counter.StartRoutine(Outer());
        counter.Invoke(() => log.Add("invoked"), 0.25f);
        var cancelled = counter.Invoke(() => log.Add("cancelled"), 0.25f);
        cancelled.Cancel();
        host.StepSeconds(0.5);
        Assert.Equal(["inner", "invoked"], log);
        host.StepSeconds(0.5);
        Assert.Equal(["inner", "invoked", "inner done", "outer done"], log);
        Assert.True(routine.IsDone);

        // The call is due after 6 frames, but the node is gone at the end of the first, which
        // takes the pending call with it.
        counter.Invoke(() => log.Add("too late"), 0.1f);
        counter.Node.Destroy();
        host.StepSeconds(1);
        Assert.DoesNotContain("too late", log);
    }

    [Fact]
    public void Reparenting_keeps_the_world_transform_when_asked()
    {
        var parent = host.World.Add(new Node("parent") { LocalPosition = new Vector3(1, 2, 0), LocalRotation = new Vector3(0, 0, 90), LocalScale = new Vector3(2, 2, 1) });
        var child = host.World.Add(new Node("child") { LocalPosition = new Vector3(3, 2, 0) });
        child.SetParent(parent, keepWorld: true);
        Assert.Equal(new Vector3(3, 2, 0), child.Position, Vec3Comparer.Instance);
        // The child lies (2, 0) away from the parent. Undoing the 90 degree turn gives (0, -2),
        // and undoing the scale of 2 gives (0, -1).
        Assert.Equal(new Vector3(0, -1, 0), child.LocalPosition, Vec3Comparer.Instance);
        Assert.Equal(-90, child.LocalRotation.Z, 3);
        Assert.Equal(0.5f, child.LocalScale.X, 3);

        child.SetParent(parent, keepWorld: false);
        var other = host.World.Add(new Node("other"));
        child.SetParent(other, keepWorld: false);
        // The new parent has the default transform and the local values were left alone, so local
        // and world position agree.
        Assert.Equal(child.LocalPosition, child.Position, Vec3Comparer.Instance);
    }
}

internal sealed class Vec3Comparer : IEqualityComparer<Vector3>
{
    public static readonly Vec3Comparer Instance = new();

    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    /// <summary>
    /// Vectors within the tolerance count as equal and must share a hash code, which a constant
    /// guarantees.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
