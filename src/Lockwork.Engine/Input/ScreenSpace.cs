using System.Numerics;
using Lockwork.Engine.Rendering;

namespace Lockwork.Engine.Input;

/// <summary>Screen ↔ world through the main camera, or through the default view when a scene has no camera yet.</summary>
internal static class ScreenSpace
{
    private const float PixelsPerUnit = 100f;
    private static readonly Vector2 ScreenCentre = new(Camera.DesignWidth * 0.5f, Camera.DesignHeight * 0.5f);

    public static Vector3 ToWorld(Vector2 screen) =>
        Camera.Main is { } camera ? camera.ScreenToWorld(screen) : new Vector3((screen - ScreenCentre) / PixelsPerUnit, 0f);

    public static Vector2 FromWorld(Vector3 world) =>
        Camera.Main is { } camera ? camera.WorldToScreen(world) : (new Vector2(world.X, world.Y) * PixelsPerUnit) + ScreenCentre;
}
