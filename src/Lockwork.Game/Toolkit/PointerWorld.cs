using System.Numerics;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Core;

namespace Lockwork.Game.Toolkit;

/// <summary>World points of pointer events, seen through the game camera, and the tolerance the gestures judge them with.</summary>
internal static class PointerWorld
{
    /// <summary>
    /// A hundredth of a design pixel. The screen-to-world conversion leaves float noise of about
    /// 1e-7 units, so a drop or stroke placed exactly on a threshold is judged on its intended side.
    /// </summary>
    public const float Tolerance = 1e-4f;

    private const float PixelsPerUnit = 100f;

    /// <summary>The pointer's world point through <see cref="GameManager.gameCamera"/>.</summary>
    public static Vector3 Of(PointerEventData eventData) => ToWorld(eventData.Position);

    /// <summary>
    /// Where the gesture grabbed, in world units. Drags measure from here rather than from where the
    /// drag was recognised, so the grabbed object stays under the finger instead of trailing it by
    /// the drag threshold.
    /// </summary>
    public static Vector3 GrabOf(PointerEventData eventData) => ToWorld(eventData.PressPosition);

    /// <summary>A screen point in world units through the game camera (the main camera, or the default view, without a game).</summary>
    public static Vector3 ToWorld(Vector2 screen) =>
        (GameManager.Instance?.gameCamera ?? Camera.Main) is { } camera
            ? camera.ScreenToWorld(screen)
            : new Vector3((screen.X - (Camera.DesignWidth / 2f)) / PixelsPerUnit, (screen.Y - (Camera.DesignHeight / 2f)) / PixelsPerUnit, 0f);

    /// <summary>The pointer's world point in the x-y plane.</summary>
    public static Vector2 PlanarOf(PointerEventData eventData)
    {
        var world = Of(eventData);
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Distance in the x-y plane.</summary>
    public static float PlanarDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary><paramref name="value"/> lies below <paramref name="threshold"/> by more than the noise.</summary>
    public static bool IsBelow(float value, float threshold) => value < threshold - Tolerance;

    /// <summary><paramref name="value"/> lies above <paramref name="threshold"/> by more than the noise.</summary>
    public static bool IsAbove(float value, float threshold) => value > threshold + Tolerance;
}
