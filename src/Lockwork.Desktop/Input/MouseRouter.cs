using System.Numerics;
using Lockwork.Desktop.Window;

namespace Lockwork.Desktop.Input;

/// <summary>
/// Turns the window's mouse into the engine's pointer: positions in design pixels through the
/// letterbox, and a press that starts on a bar is swallowed until the button is released (a press
/// that starts on the frame keeps the pointer even when dragged over a bar).
/// </summary>
internal sealed class MouseRouter(Action<Vector2, bool> feedPointer)
{
    private bool wasDown;
    private bool swallowed;

    public void Update(Vector2 windowPosition, bool isDown, Letterbox letterbox)
    {
        if (isDown && !wasDown && !letterbox.Contains(windowPosition))
        {
            swallowed = true;
        }

        if (!isDown)
        {
            swallowed = false;
        }

        wasDown = isDown;
        feedPointer(letterbox.WindowToDesign(windowPosition), isDown && !swallowed);
    }
}
