/*
 * Drives keyboard, gamepad, accelerometer and UI controls through a HeadlessHost, with no window
 * or hardware. Input is fed to a system or through a host helper, frames are stepped, and then the
 * resulting state or events are read. The accelerometer reading is gravity as the tilted device
 * would feel it, with (0, -1, 0) as the upright rest. Each test gets its own host, so held keys
 * and poses do not carry over.
 */
using System.Numerics;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Input;
using Lockwork.Engine.UI;

namespace Lockwork.Engine.Tests.Input;

public sealed class DeviceInputTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private Accelerometer Accelerometer => host.World.System<Accelerometer>();

    /// <summary>
    /// The rows fit a turn of 120 degrees per second: 0.25 s gives a roll of 30, hence (0.5,
    /// -0.866, 0). Roll stops at 180 degrees, so 3 s reads like 1.5 s, and pitch stops at 90.
    /// Opposite keys cancel out.
    /// </summary>
    [Theory]
    [InlineData(0.75, -1f, 0f, 0f, Key.Left)]
    [InlineData(0.75, 1f, 0f, 0f, Key.D)]
    [InlineData(0.25, 0.5f, -0.866f, 0f, Key.Right)]
    [InlineData(1.5, 0f, 1f, 0f, Key.Left)]
    [InlineData(3.0, 0f, 1f, 0f, Key.Right)]
    [InlineData(0.75, 0f, 0f, -1f, Key.Up)]
    [InlineData(2.0, 0f, 0f, 1f, Key.S)]
    [InlineData(0.375, -0.5f, -0.5f, -0.707f, Key.Left, Key.W)]
    [InlineData(0.75, 0f, -1f, 0f, Key.Left, Key.Right)]
    public void Held_keys_turn_the_device_and_the_reading_follows(double seconds, float x, float y, float z, params Key[] keys)
    {
        var keyboard = host.World.System<KeyboardSystem>();
        host.Step();
        foreach (var key in keys)
        {
            keyboard.Feed(key, true);
        }

        host.StepSeconds(seconds);
        var reading = Accelerometer.Acceleration;
        Assert.Equal(x, reading.X, 0.02f);
        Assert.Equal(y, reading.Y, 0.02f);
        Assert.Equal(z, reading.Z, 0.02f);
        // Turning only changes the direction of gravity, so the length stays 1.
        Assert.Equal(1f, reading.Length(), 0.001f);

        foreach (var key in keys)
        {
            keyboard.Feed(key, false);
        }

        host.Step();
        // One frame after the release, the reading may have moved only slightly.
        Assert.True(Vector3.Distance(reading, Accelerometer.Acceleration) < 0.1f, "released, the device eases back rather than snapping");
        host.StepSeconds(1.5);
        // 1.5 s is enough to come back upright even from a half turn, and the rest pose is reached
        // exactly.
        Assert.Equal(new Vector3(0f, -1f, 0f), Accelerometer.Acceleration);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, -1f, 0f)]
    [InlineData(-90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 1f, 0f, 0f)]
    [InlineData(180f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 90f, 0f, 0f, -1f)]
    [InlineData(0f, -90f, 0f, 0f, 1f)]
    [InlineData(-30f, 0f, -0.5f, -0.866f, 0f)]
    public void A_pose_reads_as_gravity_in_the_device_frame_and_back(float roll, float pitch, float x, float y, float z)
    {
        // The rows fit x = sin(roll)·cos(pitch), y = -cos(roll)·cos(pitch) and z = -sin(pitch). A
        // roll of -30 gives (-0.5, -0.866, 0).
        var reading = Accelerometer.GravityAt(roll, pitch);
        Assert.Equal(new Vector3(x, y, z), reading, (a, b) => Vector3.Distance(a, b) < 0.001f);

        var (backRoll, backPitch) = Accelerometer.LeanOf(reading * 1.7f);
        // Readings are compared rather than angles, because at a pitch of 90 degrees each roll
        // gives the same reading.
        Assert.True(Vector3.Distance(reading, Accelerometer.GravityAt(backRoll, backPitch)) < 0.001f, "a shaken reading keeps its lean");
    }

    [Theory]
    [InlineData(0.15, false)]
    [InlineData(0.25, true)]
    public void A_held_key_passes_the_rooms_sideways_threshold_after_a_fifth_of_a_second(double seconds, bool past)
    {
        host.World.System<KeyboardSystem>().Feed(Key.A, true);
        host.StepSeconds(seconds);
        // At 120 degrees per second, 0.15 s is 18 degrees and x = -0.31, while 0.25 s is 30
        // degrees and x = -0.5. The threshold of -0.4 is crossed near 0.2 s.
        Assert.Equal(past, Accelerometer.Acceleration.X <= -0.4f);
    }

    [Fact]
    public void A_gamepad_stick_sets_the_pose_directly_and_centred_leaves_the_keys_in_charge()
    {
        Accelerometer.FeedStick(new Vector2(0.5f, -1f));
        host.Step();
        // Half deflection gives 90 degrees of roll after a single frame, so the stick sets the
        // angle instead of turning towards it.
        Assert.Equal(90f, Accelerometer.Roll, 0.01f);
        Assert.Equal(-90f, Accelerometer.Pitch, 0.01f);

        // A deflection of 0.1 counts as centred, which hands the pose to the keys.
        Accelerometer.FeedStick(new Vector2(0.1f, 0f));
        host.World.System<KeyboardSystem>().Feed(Key.Left, true);
        host.StepSeconds(0.5);
        // The keys go on from the stick's 90 degrees: half a second to the left takes off 60. The
        // tolerance allows for about one frame of turning.
        Assert.Equal(30f, Accelerometer.Roll, 2.5f);
    }

    [Fact]
    public void Space_gives_an_alternating_burst_well_above_the_shake_threshold()
    {
        var samples = new List<Vector3>();
        // Sampling at the end of each frame records the whole burst, as Shake steps the frames
        // itself.
        host.World.FrameEnded += () => samples.Add(Accelerometer.Acceleration);
        host.Shake();

        // Plain gravity has a squared length of 1, so 1.3 separates the shaken frames from the
        // resting ones.
        var burst = samples.Where(a => a.LengthSquared() > 1.3f).ToList();
        Assert.Equal(Accelerometer.ShakeFrames, burst.Count);
        Assert.All(burst, a => Assert.True(a.LengthSquared() > 2f));
        // A negative product means that x changed sign between two neighbouring frames.
        Assert.All(burst.Zip(burst.Skip(1)), pair => Assert.True(pair.First.X * pair.Second.X < 0f));
        Assert.Equal(new Vector3(0f, -1f, 0f), samples[^1]);
    }

    [Fact]
    public void A_set_value_holds_until_cleared()
    {
        host.SetAcceleration(new Vector3(0.7f, -0.7f, 0f));
        host.Shake();
        // The shake leaves no trace while a set value is in force.
        Assert.Equal(new Vector3(0.7f, -0.7f, 0f), Accelerometer.Acceleration);
        host.ClearAcceleration();
        host.Step();
        Assert.Equal(new Vector3(0f, -1f, 0f), Accelerometer.Acceleration);
    }

    [Fact]
    public void Typed_digits_arrive_as_text_and_every_key_as_a_press()
    {
        var keyboard = host.World.System<KeyboardSystem>();
        var text = "";
        var pressed = new List<Key>();
        keyboard.TextEntered += c => text += c;
        keyboard.Pressed += pressed.Add;

        host.TypeText("2026");
        host.PressKey(Key.Backspace);

        Assert.Equal("2026", text);
        // Digits raise both events, while Backspace raises only Pressed and adds nothing to the
        // text.
        Assert.Equal([Key.Digit2, Key.Digit0, Key.Digit2, Key.Digit6, Key.Backspace], pressed);
    }

    /// <summary>
    /// Target for the button bindings; it records the calls in order, so the test sees both
    /// arguments and sequence.
    /// </summary>
    public sealed class Lock : Component
    {
        public List<string> Received { get; } = [];

        public void PutValue(string value) => Received.Add(value);

        /// <summary>
        /// Returns a value so that the test also covers binding a method that is not void.
        /// </summary>
        public bool Reset()
        {
            Received.Add("reset");
            return true;
        }
    }

    [Fact]
    public void Button_calls_its_bound_methods_with_their_arguments_while_interactable()
    {
        var target = host.World.Add(new Node("lock", new Lock())).GetComponent<Lock>()!;
        var canvas = host.World.Add(new Node("canvas", new Canvas()));
        var group = new CanvasGroup();
        var button = new Button();
        var node = canvas.AddChild(new Node("seven", group, new RectTransform(80f, 80f), new PointerTests.Image(), button));
        node.LocalPosition = new Vector3(-100f, 50f, 0f);
        button.Bind(target, nameof(Lock.PutValue), "7");
        button.Bind(target, nameof(Lock.Reset));
        var clicks = 0;
        button.OnClick += () => clicks++;

        using var capture = Log.Capture();
        // An unknown method is reported when it is bound, not at the click, and the two valid
        // bindings go on working.
        button.Bind(target, "Missing", "x");
        Assert.Single(capture.Warnings, w => w.Contains("Missing(string)", StringComparison.Ordinal));

        host.Click(node);
        // The group sits on the button's own node; switching it off blocks the bound methods and
        // OnClick alike, so the second click changes nothing.
        group.Interactable = false;
        host.Click(node);

        Assert.Equal(["7", "reset"], target.Received);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Slider_follows_the_pointer_along_its_width()
    {
        var canvas = host.World.Add(new Node("canvas", new Canvas()));
        var slider = new Slider();
        var node = canvas.AddChild(new Node("volume", new RectTransform(200f, 20f), new PointerTests.Image(), slider));
        var changes = new List<float>();
        slider.OnValueChanged += changes.Add;

        host.Press(node);
        // The press lands on the centre of the node, halfway along its width.
        Assert.Equal(0.5f, slider.Value, 0.001f);
        host.World.System<PointerSystem>().Feed(Canvas.CanvasToScreen(new Vector2(50f, 0f)), true);
        host.Step();
        // The slider spans x from -100 to 100, so x = 50 gives (50 + 100) / 200 = 0.75.
        Assert.Equal(0.75f, slider.Value, 0.001f);
        host.World.System<PointerSystem>().Feed(Canvas.CanvasToScreen(new Vector2(400f, 0f)), true);
        host.Step();
        host.Release();

        // x = 400 lies past the end and is held at 1, and the release adds no further change.
        Assert.Equal([0.5f, 0.75f, 1f], changes);
    }
}
