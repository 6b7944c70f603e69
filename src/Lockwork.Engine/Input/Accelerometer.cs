using System.Numerics;

namespace Lockwork.Engine.Input;

/// <summary>
/// A virtual accelerometer in g standing in for the phone, read as a unit gravity vector in the
/// device's frame: (0, −1, 0) upright. The keys turn the device rather than push the reading:
/// Left/A and Right/D roll it in the screen's plane up to <see cref="MaxRoll"/> either way (so
/// gravity can point left, right and, held on, up), Up/W and Down/S pitch its top away from and
/// towards the player up to <see cref="MaxPitch"/> (lying flat), at <see cref="DegreesPerSecond"/>
/// while held; released, each angle eases back to upright. A gamepad stick sets both angles
/// directly. Space gives a shake burst. A value from <see cref="Set"/> overrides all of that until
/// <see cref="ClearOverride"/>. While the keyboard pointer takes the arrows they turn nothing.
/// </summary>
public sealed class Accelerometer : IFrameSystem
{
    public const string ShakeCaption = "Space";
    public const string TiltCaption = "← →";

    /// <summary>How far the device rolls either way, in degrees (180: upside down).</summary>
    public const float MaxRoll = 180f;

    /// <summary>How far the device pitches either way, in degrees (90: lying flat).</summary>
    public const float MaxPitch = 90f;

    /// <summary>How fast a held key turns the device.</summary>
    public const float DegreesPerSecond = 120f;

    /// <summary>Frames a shake lasts; each frame swings x the other way.</summary>
    public const int ShakeFrames = 6;

    /// <summary>Stick deflection below which the stick counts as centred.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>Angles within this many degrees of zero count as upright.</summary>
    public const float UprightDegrees = 1f;

    private const float ShakeSwing = 1.5f;

    // Easing back: proportional to the angle left, within these speeds (degrees a second).
    private const float ReturnRate = 4f;
    private const float ReturnMinSpeed = 30f;
    private const float ReturnMaxSpeed = 240f;

    private static readonly Vector3 Rest = new(0f, -1f, 0f);

    private KeyboardSystem? keyboard;

    // While the keyboard holds a piece or its pointer is on, the arrows move that instead.
    private bool arrowsElsewhere;
    private Vector2 stick;
    private int shakeFramesLeft;
    private Vector3? overrideValue;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Raised when a reading is held (the value) or let go (null); the input recorder listens.</summary>
    internal event Action<Vector3?>? OverrideFed;

    /// <summary>Raised when a shake is fed from outside (a gamepad button; Space comes as a key).</summary>
    internal event Action? ShakeFed;

    /// <summary>Raised when the stick's deflection changes.</summary>
    internal event Action<Vector2>? StickFed;

    /// <summary>The accelerometer of the current world.</summary>
    public static Accelerometer Current => World.Current.System<Accelerometer>();

    /// <summary>The device acceleration in g this frame.</summary>
    public Vector3 Acceleration { get; private set; } = Rest;

    /// <summary>Degrees the device is rolled in the screen's plane; positive leans right (gravity towards +x).</summary>
    public float Roll { get; private set; }

    /// <summary>Degrees the device's top is pitched away from the player; negative tips it towards them.</summary>
    public float Pitch { get; private set; }

    /// <summary>The gravity reading of a device rolled and pitched by these angles (degrees).</summary>
    public static Vector3 GravityAt(float roll, float pitch)
    {
        var r = roll * MathF.PI / 180f;
        var p = pitch * MathF.PI / 180f;
        var flat = MathF.Cos(p);
        return new Vector3(MathF.Sin(r) * flat, -MathF.Cos(r) * flat, -MathF.Sin(p));
    }

    /// <summary>The roll and pitch (degrees) that a reading stands for; a shake's extra length is ignored.</summary>
    public static (float Roll, float Pitch) LeanOf(Vector3 reading)
    {
        var length = reading.Length();
        if (length < 1e-4f)
        {
            return (0f, 0f);
        }

        var unit = reading / length;
        var pitch = MathF.Asin(Math.Clamp(-unit.Z, -1f, 1f)) * 180f / MathF.PI;
        var roll = MathF.Atan2(unit.X, -unit.Y) * 180f / MathF.PI;
        return (roll, pitch);
    }

    /// <summary>Whether a reading shows the device upright (no lean worth showing).</summary>
    public static bool IsUpright(Vector3 reading)
    {
        var (roll, pitch) = LeanOf(reading);
        return MathF.Abs(roll) < UprightDegrees && MathF.Abs(pitch) < UprightDegrees;
    }

    /// <summary>Holds the reading at <paramref name="value"/> until cleared (tests, scripted input).</summary>
    public void Set(Vector3 value)
    {
        overrideValue = value;
        Acceleration = value;
        OverrideFed?.Invoke(value);
    }

    public void ClearOverride()
    {
        overrideValue = null;
        Acceleration = GravityAt(Roll, Pitch);
        OverrideFed?.Invoke(null);
    }

    /// <summary>Starts a shake burst: the squared length stays well above 1.3 g² for <see cref="ShakeFrames"/> frames.</summary>
    public void Shake()
    {
        shakeFramesLeft = ShakeFrames;
        ShakeFed?.Invoke();
    }

    /// <summary>A gamepad's left stick for the next frames, each axis −1..1 (x right, y up); zero when there is none.</summary>
    public void FeedStick(Vector2 deflection)
    {
        if (deflection != stick)
        {
            StickFed?.Invoke(deflection);
        }

        stick = deflection;
    }

    public void Step(World world)
    {
        keyboard ??= world.System<KeyboardSystem>();
        arrowsElsewhere = world.TryGetSystem<UI.KeyboardPointer>() is { TakesArrows: true };
        if (keyboard.WasPressed(Key.Space))
        {
            shakeFramesLeft = ShakeFrames;
        }

        var dt = World.DeltaTime;
        var stickRoll = Centred(stick.X);
        var stickPitch = Centred(stick.Y);
        Roll = stickRoll != 0f ? stickRoll * MaxRoll : Turn(Roll, Held(Key.Right, Key.D) - Held(Key.Left, Key.A), MaxRoll, dt);
        Pitch = stickPitch != 0f ? stickPitch * MaxPitch : Turn(Pitch, Held(Key.Up, Key.W) - Held(Key.Down, Key.S), MaxPitch, dt);

        // The burst runs its course under an override too, so it cannot surface once the override ends.
        var device = GravityAt(Roll, Pitch);
        if (shakeFramesLeft > 0)
        {
            device = ShakeSample(device);
        }

        Acceleration = overrideValue ?? device;
    }

    /// <summary>One frame of an angle: driven by a held direction, else eased back towards zero.</summary>
    private static float Turn(float angle, int direction, float limit, float dt)
    {
        if (direction != 0)
        {
            return Math.Clamp(angle + (direction * DegreesPerSecond * dt), -limit, limit);
        }

        var speed = Math.Clamp(MathF.Abs(angle) * ReturnRate, ReturnMinSpeed, ReturnMaxSpeed);
        var step = speed * dt;
        return MathF.Abs(angle) <= step ? 0f : angle - (MathF.Sign(angle) * step);
    }

    private static float Centred(float axis) => MathF.Abs(axis) < StickDeadZone ? 0f : Math.Clamp(axis, -1f, 1f);

    private int Held(Key arrow, Key letter) => !arrowsElsewhere && (keyboard!.IsDown(arrow) || keyboard.IsDown(letter)) ? 1 : 0;

    private Vector3 ShakeSample(Vector3 device)
    {
        shakeFramesLeft--;
        var side = shakeFramesLeft % 2 == 0 ? 1f : -1f;
        return device + new Vector3(side * ShakeSwing, 0f, 0f);
    }
}
