using System.Numerics;

namespace Lockwork.Engine.Input;

/// <summary>
/// One thing the host fed the world, stamped with the recorded frame it was fed before: an input
/// stamped <see cref="Frame"/> f is consumed by the world's (f + 1)-th step after the recording's start.
/// </summary>
public abstract record RecordedInput(int Frame);

/// <summary>The pointer at a position in design pixels; a press or release when <see cref="Down"/> is set, else a move.</summary>
public sealed record PointerRecord(int Frame, Vector2 Position, bool? Down) : RecordedInput(Frame);

public sealed record KeyRecord(int Frame, Key Key, bool Down) : RecordedInput(Frame);

/// <summary>The accelerometer held at a reading in g, or let go of it (<see cref="Value"/> null).</summary>
public sealed record TiltRecord(int Frame, Vector3? Value) : RecordedInput(Frame);

/// <summary>A shake burst fed straight to the accelerometer (a gamepad button; Space is a <see cref="KeyRecord"/>).</summary>
public sealed record ShakeRecord(int Frame) : RecordedInput(Frame);

/// <summary>A gamepad stick's new deflection.</summary>
public sealed record StickRecord(int Frame, Vector2 Deflection) : RecordedInput(Frame);

/// <summary>Wheel clicks fed in one frame.</summary>
public sealed record WheelRecord(int Frame, float Clicks) : RecordedInput(Frame);
