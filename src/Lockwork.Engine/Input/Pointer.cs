using System.Numerics;

namespace Lockwork.Engine.Input;

/// <summary>The pointer of the current world, for components that poll it.</summary>
public static class Pointer
{
    public static bool IsDown => System.IsDown;

    public static bool WasPressedThisFrame => System.WasPressedThisFrame;

    public static bool WasReleasedThisFrame => System.WasReleasedThisFrame;

    /// <summary>Design pixels, origin bottom-left, y up.</summary>
    public static Vector2 ScreenPosition => System.ScreenPosition;

    /// <summary>The screen position through the main camera.</summary>
    public static Vector3 WorldPosition => System.WorldPosition;

    private static PointerSystem System => World.Current.System<PointerSystem>();
}
