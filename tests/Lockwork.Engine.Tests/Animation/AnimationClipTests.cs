/*
 * Tests what a clip does when an Animator plays it: events that call methods by name, tracks that
 * write to nodes found by path, and keyframes. Spawn puts a clip on a node in a headless world,
 * and the host is then stepped by hand. The first step shows the clip at time 0 and each later one
 * adds 1/60 s, so 31 steps reach 0.5 s.
 */
using System.Numerics;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;

namespace Lockwork.Engine.Tests.Animation;

public sealed class AnimationClipTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Two of the three handlers are private, because events must reach methods whatever their
    /// visibility.
    /// </summary>
    private sealed class Receiver : Component
    {
        public List<string> Calls { get; } = [];

        public void Activate() => Calls.Add("Activate");

        private void EndMix(int cycle) => Calls.Add($"EndMix {cycle}");

        private void Say(string text) => Calls.Add($"Say {text}");
    }

    /// <summary>
    /// Shares the name Activate with Receiver, to show that one event calls the method on each
    /// component that has it.
    /// </summary>
    private sealed class SecondReceiver : Component
    {
        public int Activations { get; private set; }

        internal void Activate() => Activations++;
    }

    /// <summary>
    /// The clip is the animator's only state, so it plays from the first step without a trigger.
    /// </summary>
    private Node Spawn(AnimationClip clip, params Component[] extra)
    {
        var node = new Node("Rabbit", [new Animator().AddState(clip.Name, clip), .. extra]);
        return host.World.Add(node);
    }

    [Fact]
    public void Event_calls_the_method_with_its_argument_once_per_pass()
    {
        var receiver = new Receiver();
        var second = new SecondReceiver();
        Spawn(AnimationClip.Build("Show", 0.5f).Event(0.25f, "Say", "hop").Event(0.5f, "Activate"), receiver, second);

        // Runs well past the 0.5 s clip: the event on its very end must fire, and must not fire
        // again while the clip rests there.
        host.Step(120);

        Assert.Equal(["Say hop", "Activate"], receiver.Calls);
        Assert.Equal(1, second.Activations);
    }

    [Fact]
    public void Looping_clip_calls_its_events_again_on_every_pass()
    {
        var receiver = new Receiver();
        Spawn(AnimationClip.Build("Shuffle", 0.5f).Looping().Event(0f, "EndMix", 7).Event(0.25f, "Say", "mid"), receiver);

        // One step for time 0 and 60 more make 1 s, or two full passes. The event at 0 is
        // therefore called three times, the last at the start of the third pass.
        host.Step(1 + 60);

        Assert.Equal(["EndMix 7", "Say mid", "EndMix 7", "Say mid", "EndMix 7"], receiver.Calls);
    }

    [Fact]
    public void Event_nobody_handles_warns_once()
    {
        using var log = Log.Capture();
        Spawn(AnimationClip.Build("Loop", 0.1f).Looping().Event(0.05f, "Nobody"));
        // The event comes round about ten times in this span, yet only one warning may be logged.
        host.Step(60);
        Assert.Single(log.Warnings, w => w.Contains("Nobody", StringComparison.Ordinal));
    }

    [Fact]
    public void Step_tracks_swap_the_sprite_and_switch_a_child()
    {
        var node = Spawn(AnimationClip.Build("Blink", 1f)
            .Sprite("Face", (0, "Level074/eyes_open"), (0.5f, "Level074/eyes_shut"))
            .Active("Face/Tear", (0, false), (0.75f, true)));
        // The children are added after the clip that names them, but before the first step.
        var face = node.AddChild("Face", new SpriteRenderer("Level074/eyes_open"));
        var tear = face.AddChild("Tear");
        var sprite = face.GetComponent<SpriteRenderer>()!;

        // Thirty steps reach 29/60 s, just short of the key at 0.5; the next step lands on it, and
        // 15 more land on 0.75.
        host.Step(30);
        Assert.Equal("Level074/eyes_open", sprite.Sprite);
        Assert.False(tear.ActiveSelf);

        host.Step();
        Assert.Equal("Level074/eyes_shut", sprite.Sprite);

        host.Step(15);
        Assert.True(tear.ActiveSelf);
    }

    [Fact]
    public void Only_animated_properties_are_written()
    {
        var node = Spawn(AnimationClip.Build("Bob", 1f)
            .PositionY("", (0, 0f), (1f, 2f))
            .Alpha("Glow", (0, 0f), (1f, 1f)));
        var glow = node.AddChild("Glow", new SpriteRenderer("Common/glow") { Color = Color.Red });
        // Values other than the defaults in X, Z and scale would expose a track that writes more
        // than its own axis.
        node.LocalPosition = new Vector3(3f, 0f, -1f);
        node.LocalScale = new Vector3(2f);

        host.Step(31);

        Assert.Equal(new Vector3(3f, 1f, -1f), node.LocalPosition, new Vector3Comparer(0.01f));
        Assert.Equal(new Vector3(2f), node.LocalScale);
        var color = glow.GetComponent<SpriteRenderer>()!.Color;
        Assert.Equal((1f, 0f, 0f), (color.R, color.G, color.B));
        Assert.Equal(0.5f, color.A, 0.01f);
    }

    [Fact]
    public void Missing_target_warns_once_and_other_tracks_still_play()
    {
        using var log = Log.Capture();
        var node = Spawn(AnimationClip.Build("Show", 1f).Alpha("Nowhere", (0, 0f), (1f, 1f)).ScaleX("", (0, 1f), (1f, 3f)));

        host.Step(61);

        Assert.Equal(3f, node.LocalScale.X, 0.01f);
        Assert.Single(log.Warnings);
    }

    /// <summary>
    /// Smooth at 0.25 gives 3 * 0.0625 - 2 * 0.015625 = 0.15625, times 10 is 1.5625. Step holds the
    /// earlier key, and times outside the keys hold the nearest end.
    /// </summary>
    [Theory]
    [InlineData(Interpolation.Linear, 0.25f, 2.5f)]
    [InlineData(Interpolation.Smooth, 0.25f, 1.5625f)]
    [InlineData(Interpolation.Step, 0.75f, 0f)]
    [InlineData(Interpolation.Linear, -1f, 0f)]
    [InlineData(Interpolation.Linear, 5f, 20f)]
    public void Keys_interpolate_between_and_hold_outside(Interpolation interpolation, float time, float expected)
    {
        // The keys are given out of order on purpose; Evaluate must still see them sorted by time.
        var keys = new Keyframes<float>([(1f, 10f), (0f, 0f), (2f, 20f)], interpolation, (a, b, t) => a + ((b - a) * t));
        Assert.Equal(expected, keys.Evaluate(time), 0.0001f);
    }

    [Fact]
    public void Events_outside_the_clip_are_refused()
    {
        // Refused while the clip is being built, not when it plays. An event exactly at the end is
        // allowed, as the first test shows.
        Assert.Throws<ArgumentOutOfRangeException>(() => AnimationClip.Build("Show", 0.5f).Event(0.6f, "Late"));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
