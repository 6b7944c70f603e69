using System.Numerics;
using Lockwork.Desktop.Window;
using Raylib_cs;

namespace Lockwork.Desktop.Input;

/// <summary>Where the mouse is in the window and whether its button is down, once a frame.</summary>
internal interface IMouseSource
{
    (Vector2 WindowPosition, bool IsDown) Read(Letterbox letterbox);
}

/// <summary>The real mouse (left button).</summary>
internal sealed class WindowMouse : IMouseSource
{
    public (Vector2 WindowPosition, bool IsDown) Read(Letterbox letterbox) =>
        (Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
}
