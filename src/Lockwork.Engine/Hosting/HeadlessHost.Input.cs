using System.Numerics;
using Lockwork.Engine.Input;

namespace Lockwork.Engine.Hosting;

/// <summary>
/// Player input for tests: every helper feeds the real pointer, keyboard and accelerometer, one frame
/// per pointer move, as fast as the world takes it, or at a person's pace with <see cref="Pacing"/>;
/// with a <see cref="GestureStandIn"/> the pointer helpers, tilts and held readings are handed to it
/// instead and the pointer is never fed.
/// </summary>
public sealed partial class HeadlessHost
{
    private const int SwipeSteps = 6;

    /// <summary>When set, the helpers move like a player's hand (a recorded walkthrough is watched); null runs them at full speed.</summary>
    public InputPacing? Pacing { get; set; }

    /// <summary>Plays the pointer helpers' gestures in the pointer's place while set.</summary>
    public IGestureStandIn? GestureStandIn { get; set; }

    private PointerSystem PointerInput => World.System<PointerSystem>();

    private KeyboardSystem KeyboardInput => World.System<KeyboardSystem>();

    /// <summary>Presses and releases on the node's screen centre (two frames).</summary>
    public void Click(Node node) => ClickScreen(ScreenCentreOf(node));

    public void ClickScreen(Vector2 screen)
    {
        if (GestureStandIn is { } standIn)
        {
            standIn.Play(new PointerGesture(PointerGestureKind.Click, screen, []));
            return;
        }

        RestBefore(PacedGesture.Click, screen);
        PointerTo(screen, down: true);
        Step((Pacing?.ClickHoldFrames ?? 1) - 1);
        PointerTo(screen, down: false);
    }

    /// <summary>Presses on the node's screen centre and keeps the pointer down.</summary>
    public void Press(Node node)
    {
        var at = ScreenCentreOf(node);
        if (GestureStandIn is { } standIn)
        {
            standIn.Play(new PointerGesture(PointerGestureKind.Press, at, []));
            return;
        }

        RestBefore(PacedGesture.Press, at);
        PointerTo(at, down: true);
    }

    /// <summary>Releases the pointer where it is.</summary>
    public void Release()
    {
        if (GestureStandIn is { } standIn)
        {
            standIn.Play(new PointerGesture(PointerGestureKind.Release, PointerInput.ScreenPosition, []));
            return;
        }

        PointerTo(PointerInput.ScreenPosition, down: false);
    }

    /// <summary>Grabs the node at its centre and drags it to a world point in <paramref name="steps"/> moves.</summary>
    public void Drag(Node node, Vector3 toWorld, int steps = 12)
    {
        var from = ScreenCentreOf(node);
        var to = WorldToScreen(toWorld);
        var path = Enumerable.Range(1, Math.Max(1, steps)).Select(i => Vector2.Lerp(from, to, i / (float)Math.Max(1, steps))).ToList();
        if (GestureStandIn is { } standIn)
        {
            standIn.Play(new PointerGesture(PointerGestureKind.DragTo, from, path));
            return;
        }

        RestBefore(PacedGesture.Drag, from);
        PointerTo(from, down: true);
        if (Pacing is { } pacing)
        {
            StrokeThrough(pacing, [from, to], down: true);
        }
        else
        {
            foreach (var point in path)
            {
                PointerTo(point, down: true);
            }
        }

        PointerTo(to, down: false);
    }

    /// <summary>Grabs the node at its centre and moves the pointer through world points, one per frame (or at the hand's pace).</summary>
    public void DragPath(Node node, IReadOnlyList<Vector3> worldPoints)
    {
        var from = ScreenCentreOf(node);
        if (GestureStandIn is { } standIn)
        {
            standIn.Play(new PointerGesture(PointerGestureKind.DragPath, from, [.. worldPoints.Select(WorldToScreen)]));
            return;
        }

        RestBefore(PacedGesture.Drag, from);
        PointerTo(from, down: true);
        if (Pacing is { } pacing)
        {
            StrokeThrough(pacing, [from, .. worldPoints.Select(WorldToScreen)], down: true);
        }
        else
        {
            foreach (var point in worldPoints)
            {
                PointerTo(WorldToScreen(point), down: true);
            }
        }

        PointerTo(PointerInput.ScreenPosition, down: false);
    }

    /// <summary>A quick stroke from the node's centre along a screen direction (y up).</summary>
    public void Swipe(Node node, Vector2 direction, float distancePixels = 120f)
    {
        var from = ScreenCentreOf(node);
        var to = from + (Vector2.Normalize(direction) * distancePixels);
        var path = Enumerable.Range(1, SwipeSteps).Select(i => Vector2.Lerp(from, to, i / (float)SwipeSteps)).ToList();
        if (GestureStandIn is { } standIn)
        {
            standIn.Play(new PointerGesture(PointerGestureKind.Swipe, from, path));
            return;
        }

        // A swipe stays quick even at a hand's pace: its speed is what makes it a swipe.
        RestBefore(PacedGesture.Swipe, from);
        PointerTo(from, down: true);
        foreach (var point in path)
        {
            PointerTo(point, down: true);
        }

        PointerTo(to, down: false);
    }

    /// <summary>Holds the accelerometer at a value until <see cref="ClearAcceleration"/>.</summary>
    public void SetAcceleration(Vector3 acceleration)
    {
        if (GestureStandIn is { } standIn)
        {
            standIn.Hold(acceleration);
            return;
        }

        World.System<Accelerometer>().Set(acceleration);
    }

    public void ClearAcceleration()
    {
        if (GestureStandIn is { } standIn)
        {
            standIn.Hold(null);
            return;
        }

        World.System<Accelerometer>().ClearOverride();
    }

    /// <summary>Presses Space and steps through the whole shake burst.</summary>
    public void Shake()
    {
        PressKey(Key.Space);
        Step(Accelerometer.ShakeFrames);
    }

    /// <summary>Holds a sideways tilt of <paramref name="x"/> g (the rest of gravity on y) for a while, then lets go.</summary>
    public void Tilt(float x, float seconds)
    {
        if (GestureStandIn is { } standIn)
        {
            standIn.Tilt(x, seconds);
            return;
        }

        var clamped = Math.Clamp(x, -1f, 1f);
        RestBefore(PacedGesture.HeldKeys, null);
        SetAcceleration(new Vector3(clamped, -MathF.Sqrt(1f - (clamped * clamped)), 0f));
        StepSeconds(seconds);
        ClearAcceleration();
    }

    /// <summary>Holds keys down together for a while (tilting with the arrows, say), then lets go of them.</summary>
    public void HoldKeys(double seconds, params Key[] keys)
    {
        RestBefore(PacedGesture.HeldKeys, null, keys.Length > 0 ? keys[0] : null);
        foreach (var key in keys)
        {
            KeyboardInput.Feed(key, true);
        }

        StepSeconds(seconds);
        foreach (var key in keys)
        {
            KeyboardInput.Feed(key, false);
        }

        Step();
    }

    /// <summary>Puts a key down and keeps it down (Enter held as the keyboard pointer's button, say), one frame.</summary>
    public void KeyDown(Key key)
    {
        RestBefore(PacedGesture.Key, null, key);
        KeyboardInput.Feed(key, true);
        Step();
    }

    /// <summary>Lets go of a key held by <see cref="KeyDown"/>, one frame.</summary>
    public void KeyUp(Key key)
    {
        KeyboardInput.Feed(key, false);
        Step();
    }

    /// <summary>Presses a key for one frame and releases it on the next.</summary>
    public void PressKey(Key key)
    {
        RestBefore(PacedGesture.Key, null, key);
        KeyboardInput.Feed(key, true);
        Step(Pacing?.ClickHoldFrames ?? 1);
        KeyboardInput.Feed(key, false);
        Step();
    }

    /// <summary>Presses a key while another is held (Shift+Tab), releasing both.</summary>
    public void PressKey(Key held, Key key)
    {
        RestBefore(PacedGesture.Key, null, held);
        KeyboardInput.Feed(held, true);
        PressKey(key);
        KeyboardInput.Feed(held, false);
        Step();
    }

    /// <summary>Types digits on the keyboard, one key press each.</summary>
    public void TypeText(string digits)
    {
        foreach (var digit in digits)
        {
            PressKey(KeyboardSystem.KeyOf(digit) ?? throw new ArgumentException($"'{digit}' is not a digit key.", nameof(digits)));
        }
    }

    /// <inheritdoc cref="ScreenPoint.CentreOf"/>
    public Vector2 ScreenCentreOf(Node node)
    {
        using var scope = World.Enter();
        return ScreenPoint.CentreOf(node);
    }

    private Vector2 WorldToScreen(Vector3 world)
    {
        using var scope = World.Enter();
        return ScreenSpace.FromWorld(world);
    }

    /// <summary>
    /// With pacing, and nothing held, the hand glides to where the next step starts
    /// (<paramref name="next"/>, or stays where it is for a key) and rests there a moment, quickly
    /// back and only briefly when the step repeats the last.
    /// </summary>
    private void RestBefore(PacedGesture gesture, Vector2? next, Key? key = null)
    {
        if (Pacing is not { } pacing || PointerInput.IsDown)
        {
            return;
        }

        var step = new PacedStep(gesture, next, key);
        if (next is { } to && Vector2.Distance(PointerInput.ScreenPosition, to) > 1f)
        {
            StrokeThrough(pacing, [PointerInput.ScreenPosition, to], down: false, pacing.Repeats(step) ? pacing.RepeatApproachSeconds : null);
        }

        Step(pacing.RestFrames(step, World.FramesPerSecond));
    }

    private void StrokeThrough(InputPacing pacing, IReadOnlyList<Vector2> screenPoints, bool down, double? minSeconds = null)
    {
        foreach (var point in pacing.Stroke(screenPoints, World.FramesPerSecond, minSeconds))
        {
            PointerTo(point, down);
        }
    }

    private void PointerTo(Vector2 screen, bool down)
    {
        PointerInput.Feed(screen, down);
        Step();
    }
}
