using System.Numerics;

namespace Lockwork.Engine.Hosting;

/// <summary>What a host pointer helper was asked to do, in screen points (design pixels, origin bottom-left).</summary>
public enum PointerGestureKind
{
    /// <summary>A press and release on <see cref="PointerGesture.From"/>.</summary>
    Click,

    /// <summary>A press on <see cref="PointerGesture.From"/>, kept down.</summary>
    Press,

    /// <summary>The held press let go where it is.</summary>
    Release,

    /// <summary>A piece taken at <see cref="PointerGesture.From"/> and let go at the path's last point.</summary>
    DragTo,

    /// <summary>A finger moved through the path's points one a frame (rubbing, drawing) and lifted.</summary>
    DragPath,

    /// <summary>A quick stroke along the path.</summary>
    Swipe,
}

/// <summary>One gesture of the host's pointer helpers: where it starts and the points it passes, one a frame.</summary>
public sealed record PointerGesture(PointerGestureKind Kind, Vector2 From, IReadOnlyList<Vector2> Path);

/// <summary>Plays the host's pointer gestures and tilts some other way than through the pointer and a set reading (by keys, say).</summary>
public interface IGestureStandIn
{
    void Play(PointerGesture gesture);

    /// <summary>A sideways tilt of <paramref name="x"/> g held for <paramref name="seconds"/>, then let go.</summary>
    void Tilt(float x, float seconds);

    /// <summary>The device held at a reading from now on, or (none) let go of.</summary>
    void Hold(Vector3? reading);
}
