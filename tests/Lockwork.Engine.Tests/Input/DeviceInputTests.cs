/*
 * Checks input from the keyboard, the simulated accelerometer and the UI controls driven by the
 * pointer. The tests feed raw key or pointer states to the world's systems, or use the host's
 * shortcuts, and then step the host, since the systems take in what was fed during a step. Results
 * are read from the accelerometer, from events or from a bound target object.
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

    [Theory]
    [InlineData(Key.Left, -0.5f, -1f)]
    [InlineData(Key.D, 0.5f, -1f)]
    [InlineData(Key.W, 0f, 0.5f)]
    [InlineData(Key.Down, 0f, -0.5f)]
    public void Held_keys_ramp_the_reading_over_a_short_time(Key key, float x, float y)
    {
        var keyboard = host.World.System<KeyboardSystem>();
        host.Step();
        keyboard.Feed(key, true);
        host.Step(4);
        var rest = new Vector3(0f, -1f, 0f);
        var target = new Vector3(x, y, 0f);
        // Fraction of the way from rest to the target. For Key.Left the whole way is 0.5 long, so
        // after four steps the reading must have moved between 0.1 and 0.4: neither a jump nor a
        // standstill.
        var progress = Vector3.Distance(Accelerometer.Acceleration, rest) / Vector3.Distance(target, rest);
        Assert.InRange(progress, 0.2f, 0.8f);

        host.StepSeconds(Accelerometer.RampSeconds);
        Assert.Equal(x, Accelerometer.Acceleration.X, 0.001f);
        Assert.Equal(y, Accelerometer.Acceleration.Y, 0.001f);

        keyboard.Feed(key, false);
        host.StepSeconds(0.2);
        // The comparison is exact, so the ramp must land on the rest value and not merely come
        // close to it.
        Assert.Equal(new Vector3(0f, -1f, 0f), Accelerometer.Acceleration);
    }

    [Fact]
    public void Space_gives_an_alternating_burst_well_above_the_shake_threshold()
    {
        var samples = new List<Vector3>();
        // Samples are taken at the end of each frame, so the handler must be attached before Shake
        // runs its steps.
        host.World.FrameEnded += () => samples.Add(Accelerometer.Acceleration);
        host.Shake();

        // Rest has a squared length of 1, so the 1.3 limit keeps only the burst frames.
        var burst = samples.Where(a => a.LengthSquared() > 1.3f).ToList();
        Assert.Equal(Accelerometer.ShakeFrames, burst.Count);
        Assert.All(burst, a => Assert.True(a.LengthSquared() > 2f));
        // A negative product of neighbouring X values means that the sign flips from one frame to
        // the next.
        Assert.All(burst.Zip(burst.Skip(1)), pair => Assert.True(pair.First.X * pair.Second.X < 0f));
        Assert.Equal(new Vector3(0f, -1f, 0f), samples[^1]);
    }

    /// <summary>
    /// A value set by hand takes priority over the keyboard simulation, even during a shake. After
    /// clearing, one step is needed before the reading returns to rest.
    /// </summary>
    [Fact]
    public void A_set_value_holds_until_cleared()
    {
        host.SetAcceleration(new Vector3(0.7f, -0.7f, 0f));
        host.Shake();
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
        // Backspace raises Pressed but not TextEntered, so it is in the key list and missing from
        // the text.
        host.PressKey(Key.Backspace);

        Assert.Equal("2026", text);
        Assert.Equal([Key.Digit2, Key.Digit0, Key.Digit2, Key.Digit6, Key.Backspace], pressed);
    }

    /// <summary>
    /// Target for the button bindings, which name its methods as strings. Reset returns a value, to
    /// show that a bound method need not be void.
    /// </summary>
    public sealed class Lock : Component
    {
        public List<string> Received { get; } = [];

        public void PutValue(string value) => Received.Add(value);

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
        button.Bind(target, "Missing", "x");
        // The warning comes at binding time, before any click, and names the argument type along
        // with the method.
        Assert.Single(capture.Warnings, w => w.Contains("Missing(string)", StringComparison.Ordinal));

        host.Click(node);
        // The group above the button switches it off, so the second click adds nothing to either
        // the bound calls or OnClick.
        group.Interactable = false;
        host.Click(node);

        Assert.Equal(["7", "reset"], target.Received);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The slider is 200 wide and centred on the canvas, so it spans -100 to 100. A pointer at 50
    /// gives (50 + 100) / 200 = 0.75, and one at 400 is clamped to 1.
    /// </summary>
    [Fact]
    public void Slider_follows_the_pointer_along_its_width()
    {
        var canvas = host.World.Add(new Node("canvas", new Canvas()));
        var slider = new Slider();
        var node = canvas.AddChild(new Node("volume", new RectTransform(200f, 20f), new PointerTests.Image(), slider));
        var changes = new List<float>();
        slider.OnValueChanged += changes.Add;

        host.Press(node);
        Assert.Equal(0.5f, slider.Value, 0.001f);
        // Passing true keeps the pointer held, so the move continues the press instead of ending
        // it.
        host.World.System<PointerSystem>().Feed(Canvas.CanvasToScreen(new Vector2(50f, 0f)), true);
        host.Step();
        Assert.Equal(0.75f, slider.Value, 0.001f);
        host.World.System<PointerSystem>().Feed(Canvas.CanvasToScreen(new Vector2(400f, 0f)), true);
        host.Step();
        host.Release();

        Assert.Equal([0.5f, 0.75f, 1f], changes);
    }
}
