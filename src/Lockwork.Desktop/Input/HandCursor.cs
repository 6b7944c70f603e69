using Lockwork.Engine.Input;
using Raylib_cs;

namespace Lockwork.Desktop.Input;

/// <summary>The pointing hand over anything that takes a click, a press or a drag; the arrow elsewhere.</summary>
internal sealed class HandCursor
{
    private bool showing;

    public void Update(PointerSystem pointer)
    {
        var wanted = pointer.IsOverClickable;
        if (wanted == showing)
        {
            return;
        }

        showing = wanted;
        Raylib.SetMouseCursor(wanted ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
