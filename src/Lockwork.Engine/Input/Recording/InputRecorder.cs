using System.Numerics;

namespace Lockwork.Engine.Input;

/// <summary>
/// Records what a world's host feeds its pointer, keyboard and accelerometer from the frame the
/// recorder is made (the recording's frame 0), in design pixels. It listens where input enters the
/// world, so the headless host and the desktop window record alike; what the world feeds itself
/// while a frame runs (a keyboard tap on a piece becoming a pointer click) is left out, since a
/// replay makes it again. Moves within a frame keep only the last position, and a move and a press
/// or release at one point are one event.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly World world;
    private readonly long startFrame;
    private readonly int level;
    private readonly int seed;
    private readonly List<RecordedInput> events = [];
    private readonly PointerSystem pointer;
    private readonly KeyboardSystem keyboard;
    private readonly Accelerometer accelerometer;
    private Vector2? pointerAt;
    private bool pointerDown;
    private bool listening = true;

    /// <param name="level">The room recorded, kept in the file.</param>
    /// <param name="seed">The seed the room's chance was drawn from, which a replay must use too.</param>
    public InputRecorder(World world, int level, int seed)
    {
        this.world = world;
        (this.level, this.seed) = (level, seed);
        startFrame = world.Frame;
        pointer = world.System<PointerSystem>();
        keyboard = world.System<KeyboardSystem>();
        accelerometer = world.System<Accelerometer>();
        pointerDown = pointer.IsDown;

        // Where the pointer rests at the start, so a replay's pointer starts there too (what it hovers, where a press lands).
        OnPointer(new PointerInput(PointerInputKind.Move, pointer.ScreenPosition, world.Time));
        pointer.Queued += OnPointer;
        pointer.Scrolled += OnWheel;
        keyboard.Fed += OnKey;
        accelerometer.OverrideFed += OnTilt;
        accelerometer.ShakeFed += OnShake;
        accelerometer.StickFed += OnStick;
    }

    /// <summary>Frames stepped since the start.</summary>
    public int Frame => (int)(world.Frame - startFrame);

    public bool IsRecording => listening;

    /// <summary>Stops listening and hands over the recording, which lasts until now.</summary>
    public InputRecording Stop()
    {
        Dispose();
        return new InputRecording(level, seed, Frame, [.. events]);
    }

    public void Dispose()
    {
        if (!listening)
        {
            return;
        }

        listening = false;
        pointer.Queued -= OnPointer;
        pointer.Scrolled -= OnWheel;
        keyboard.Fed -= OnKey;
        accelerometer.OverrideFed -= OnTilt;
        accelerometer.ShakeFed -= OnShake;
        accelerometer.StickFed -= OnStick;
    }

    private bool FromHost => !world.IsStepping;

    private void OnPointer(PointerInput input)
    {
        if (!FromHost)
        {
            return;
        }

        var frame = Frame;
        var last = events.Count > 0 ? events[^1] as PointerRecord : null;
        var pendingMove = last is { Down: null } && last.Frame == frame ? last : null;
        if (input.Kind == PointerInputKind.Move)
        {
            if (input.Position == pointerAt)
            {
                return;
            }

            Replace(pendingMove, new PointerRecord(frame, input.Position, null));
        }
        else
        {
            var down = input.Kind == PointerInputKind.Press;
            if (down == pointerDown)
            {
                return;
            }

            pointerDown = down;
            Replace(pendingMove?.Position == input.Position ? pendingMove : null, new PointerRecord(frame, input.Position, down));
        }

        pointerAt = input.Position;
    }

    /// <summary>Adds the event, or puts it in place of the pending move it supersedes.</summary>
    private void Replace(PointerRecord? superseded, PointerRecord record)
    {
        if (superseded is null)
        {
            events.Add(record);
        }
        else
        {
            events[^1] = record;
        }
    }

    private void OnKey(Key key, bool down)
    {
        if (FromHost)
        {
            events.Add(new KeyRecord(Frame, key, down));
        }
    }

    private void OnTilt(Vector3? value)
    {
        if (FromHost)
        {
            events.Add(new TiltRecord(Frame, value));
        }
    }

    private void OnShake()
    {
        if (FromHost)
        {
            events.Add(new ShakeRecord(Frame));
        }
    }

    private void OnStick(Vector2 deflection)
    {
        if (FromHost)
        {
            events.Add(new StickRecord(Frame, deflection));
        }
    }

    private void OnWheel(float clicks)
    {
        if (!FromHost || clicks == 0f)
        {
            return;
        }

        if (events.Count > 0 && events[^1] is WheelRecord wheel && wheel.Frame == Frame)
        {
            events[^1] = wheel with { Clicks = wheel.Clicks + clicks };
        }
        else
        {
            events.Add(new WheelRecord(Frame, clicks));
        }
    }
}
