using System.Numerics;
using Lockwork.Engine.Input;
using Raylib_cs;

namespace Lockwork.Desktop.Input;

/// <summary>The first gamepad, where the window reports one: its left stick turns the virtual phone and its bottom face button shakes it.</summary>
internal static class GamepadTilt
{
    private const int Pad = 0;

    public static void Poll(Accelerometer accelerometer)
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            accelerometer.FeedStick(Vector2.Zero);
            return;
        }

        // The window's stick y grows downwards; pushing the stick up tips the phone's top away.
        accelerometer.FeedStick(new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)));
        if (Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceDown))
        {
            accelerometer.Shake();
        }
    }
}
