using System.Numerics;

namespace Lockwork.Engine.Input;

/// <summary>
/// Plays an <see cref="InputRecording"/> into a world through the same feeds a host uses
/// (<see cref="PointerSystem.Feed"/>, <see cref="KeyboardSystem.Feed"/>,
/// <see cref="Accelerometer.Set"/> / <see cref="Accelerometer.ClearOverride"/>), one recorded
/// frame per world step, and steps that world itself. Make it once the world stands where the
/// recording started (the room on screen, its curtain lifted), then call <see cref="Tick"/> once a
/// frame of the world that shows it. At speed 2 a tick steps the world twice, so the room sees
/// every frame it saw when recorded and plays the same way, only faster. Its pointer, keys, tilt
/// and shake are kept for drawing a ghost hand and key captions.
/// </summary>
public sealed class InputReplay
{
    private readonly World world;
    private readonly Action step;
    private readonly HashSet<Key> heldKeys = [];
    private int speed = 1;
    private int next;
    private int shakeFramesLeft;

    /// <param name="world">The world the recording is fed into.</param>
    /// <param name="step">Steps that world one frame (its host's step, which also moves its clock); by default <see cref="World.Step"/>.</param>
    public InputReplay(InputRecording recording, World world, Action? step = null)
    {
        Recording = recording;
        this.world = world;
        this.step = step ?? world.Step;
    }

    public InputRecording Recording { get; }

    /// <summary>Recorded frames played so far.</summary>
    public int Frame { get; private set; }

    /// <summary>Every recorded frame has been played; further ticks let the room's ending run on.</summary>
    public bool IsFinished => Frame >= Recording.Frames;

    public bool IsPaused { get; private set; }

    /// <summary>World steps a tick makes: 1 (as recorded) or 2.</summary>
    public int Speed
    {
        get => speed;
        set => speed = value is 1 or 2 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The replay plays at speed 1 or 2.");
    }

    /// <summary>The replayed pointer in design pixels (origin bottom-left, y up).</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>Keys the replay holds down now.</summary>
    public IReadOnlyCollection<Key> HeldKeys => heldKeys;

    /// <summary>The reading the accelerometer is held at, or none.</summary>
    public Vector3? Tilt { get; private set; }

    /// <summary>Whether a shake (Space or a fed burst) is running.</summary>
    public bool IsShaking => shakeFramesLeft > 0;

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>
    /// Plays <see cref="Speed"/> recorded frames, stepping the world after each; nothing while paused.
    /// The world is made current for it and the one current before is made current again after.
    /// </summary>
    public void Tick()
    {
        if (IsPaused)
        {
            return;
        }

        using var scope = world.Enter();
        for (var i = 0; i < speed; i++)
        {
            FeedFrame();
            step();
        }
    }

    /// <summary>
    /// Lets go of everything the replay holds (pointer, keys, tilt) and rewinds to frame 0. The caller
    /// brings the world back to the recording's start (reloads the room and waits for its curtain)
    /// before ticking again.
    /// </summary>
    public void Restart()
    {
        using (world.Enter())
        {
            if (IsPointerDown)
            {
                world.System<PointerSystem>().Feed(PointerPosition, false);
            }

            foreach (var key in heldKeys)
            {
                world.System<KeyboardSystem>().Feed(key, false);
            }

            if (Tilt is not null)
            {
                world.System<Accelerometer>().ClearOverride();
            }
        }

        heldKeys.Clear();
        (IsPointerDown, Tilt, shakeFramesLeft) = (false, null, 0);
        (Frame, next) = (0, 0);
    }

    /// <summary>Feeds the events of the current recorded frame and moves on to the next.</summary>
    private void FeedFrame()
    {
        shakeFramesLeft = Math.Max(0, shakeFramesLeft - 1);
        var events = Recording.Events;
        while (next < events.Count && events[next].Frame <= Frame)
        {
            Feed(events[next++]);
        }

        if (!IsFinished)
        {
            Frame++;
        }
    }

    private void Feed(RecordedInput input)
    {
        switch (input)
        {
            case PointerRecord pointer:
                PointerPosition = pointer.Position;
                IsPointerDown = pointer.Down ?? IsPointerDown;
                world.System<PointerSystem>().Feed(PointerPosition, IsPointerDown);
                break;
            case KeyRecord key:
                world.System<KeyboardSystem>().Feed(key.Key, key.Down);
                if (key.Down)
                {
                    heldKeys.Add(key.Key);
                    shakeFramesLeft = key.Key == Key.Space ? Accelerometer.ShakeFrames : shakeFramesLeft;
                }
                else
                {
                    heldKeys.Remove(key.Key);
                }

                break;
            case TiltRecord { Value: { } value }:
                Tilt = value;
                world.System<Accelerometer>().Set(value);
                break;
            case TiltRecord:
                Tilt = null;
                world.System<Accelerometer>().ClearOverride();
                break;
            case ShakeRecord:
                shakeFramesLeft = Accelerometer.ShakeFrames;
                world.System<Accelerometer>().Shake();
                break;
            case StickRecord stick:
                world.System<Accelerometer>().FeedStick(stick.Deflection);
                break;
            case WheelRecord wheel:
                world.System<PointerSystem>().FeedScroll(wheel.Clicks);
                break;
        }
    }
}
