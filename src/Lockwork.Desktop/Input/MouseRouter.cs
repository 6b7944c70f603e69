using Lockwork.Desktop.Window;
using Lockwork.Engine.Input;

namespace Lockwork.Desktop.Input;

/// <summary>
/// Turns the window's mouse events into the engine's pointer events: positions in design pixels
/// through the letterbox, and a press that starts on a bar is swallowed until the button is released
/// (a press that starts on the frame keeps the pointer even when dragged over a bar).
/// </summary>
internal sealed class MouseRouter(PointerSystem pointer)
{
    private bool swallowed;

    public void Route(IReadOnlyList<MouseEvent> events, Letterbox letterbox)
    {
        foreach (var (kind, window, time) in events)
        {
            var design = letterbox.WindowToDesign(window);
            switch (kind)
            {
                case PointerInputKind.Press when !letterbox.Contains(window):
                    swallowed = true;
                    pointer.Enqueue(new PointerInput(PointerInputKind.Move, design, time));
                    break;
                case PointerInputKind.Release when swallowed:
                    swallowed = false;
                    pointer.Enqueue(new PointerInput(PointerInputKind.Move, design, time));
                    break;
                default:
                    pointer.Enqueue(new PointerInput(kind, design, time));
                    break;
            }
        }
    }
}
