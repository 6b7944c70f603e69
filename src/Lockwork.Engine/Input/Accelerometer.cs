using System.Numerics;

namespace Lockwork.Engine.Input;

/// <summary>
/// A virtual accelerometer in g standing in for the phone: at rest (0, −1, 0), an upright phone.
/// Held Left/A and Right/D lean it to x = ∓0.5, Up/W tips it over (y = +0.5, things slide up) and
/// Down/S lays it back (y = −0.5), each reached over <see cref="RampSeconds"/>; Space gives a shake
/// burst. A value from <see cref="Set"/> overrides all of that until <see cref="ClearOverride"/>.
/// </summary>
public sealed class Accelerometer : IFrameSystem
{
    public const string ShakeCaption = "Space";
    public const string TiltCaption = "← →";
    public const float Lean = 0.5f;
    public const float RampSeconds = 0.15f;

    /// <summary>Frames a shake lasts; each frame swings x the other way.</summary>
    public const int ShakeFrames = 6;

    private const float ShakeSwing = 1.5f;
    private static readonly Vector3 Rest = new(0f, -1f, 0f);

    private KeyboardSystem? keyboard;
    private Vector3 tilt = Rest;
    private Vector3 rampFrom = Rest;
    private Vector3 rampTo = Rest;
    private float rampElapsed = RampSeconds;
    private int shakeFramesLeft;
    private Vector3? overrideValue;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>The accelerometer of the current world.</summary>
    public static Accelerometer Current => World.Current.System<Accelerometer>();

    /// <summary>The device acceleration in g this frame.</summary>
    public Vector3 Acceleration { get; private set; } = Rest;

    /// <summary>Holds the reading at <paramref name="value"/> until cleared (tests, scripted input).</summary>
    public void Set(Vector3 value)
    {
        overrideValue = value;
        Acceleration = value;
    }

    public void ClearOverride()
    {
        overrideValue = null;
        Acceleration = tilt;
    }

    /// <summary>Starts a shake burst: the squared length stays well above 1.3 g² for <see cref="ShakeFrames"/> frames.</summary>
    public void Shake() => shakeFramesLeft = ShakeFrames;

    public void Step(World world)
    {
        keyboard ??= world.System<KeyboardSystem>();
        if (keyboard.WasPressed(Key.Space))
        {
            Shake();
        }

        AdvanceTilt(TargetFromKeys(keyboard));

        // The burst runs its course under an override too, so it cannot surface once the override ends.
        var device = shakeFramesLeft > 0 ? ShakeSample() : tilt;
        Acceleration = overrideValue ?? device;
    }

    private static Vector3 TargetFromKeys(KeyboardSystem keys)
    {
        var x = (keys.IsDown(Key.Right) || keys.IsDown(Key.D) ? Lean : 0f) - (keys.IsDown(Key.Left) || keys.IsDown(Key.A) ? Lean : 0f);
        var y = Rest.Y;
        if (keys.IsDown(Key.Up) || keys.IsDown(Key.W))
        {
            y = Lean;
        }
        else if (keys.IsDown(Key.Down) || keys.IsDown(Key.S))
        {
            y = -Lean;
        }

        return new Vector3(x, y, 0f);
    }

    private void AdvanceTilt(Vector3 target)
    {
        if (target != rampTo)
        {
            rampFrom = tilt;
            rampTo = target;
            rampElapsed = 0f;
        }

        rampElapsed = MathF.Min(rampElapsed + World.DeltaTime, RampSeconds);
        tilt = Vector3.Lerp(rampFrom, rampTo, rampElapsed / RampSeconds);
    }

    private Vector3 ShakeSample()
    {
        shakeFramesLeft--;
        var side = shakeFramesLeft % 2 == 0 ? 1f : -1f;
        return tilt + new Vector3(side * ShakeSwing, 0f, 0f);
    }
}
