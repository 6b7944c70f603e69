using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.UI;
using Lockwork.Game.Services.Desktop;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.UI;

/// <summary>
/// The desktop's Esc, in one place so a single press does one thing, the first that applies: an
/// advert on screen is closed; the open code keyboard takes it as its "X" key; a piece held by the
/// keyboard is put back, else the keyboard pointer is switched off; the top window's close
/// button is pressed (a window without one, such as the win window, stays); in a room the top bar's
/// pause button is pressed; the level select goes back to the main page; on the main page it does
/// nothing.
/// </summary>
public sealed class EscapeKey : KeyListener
{
    public const string CloseButtonName = "CloseButton";
    public const string PauseButtonName = "Pause";

    public UIManager ui = null!;

    protected override void OnKeyPressed(Key key)
    {
        if (key != Key.Escape || UIKeyboardController.Instance is { wrapper.ActiveSelf: true })
        {
            return;
        }

        var hand = World.System<KeyboardPointer>();
        if (Adverts.OnScreen(World) is { } advert)
        {
            Press(advert.FindDeep(AdOverlays.CloseButtonName));
        }
        else if (hand.Held is not null)
        {
            hand.PutBack();
        }
        else if (hand.IsOn)
        {
            hand.SwitchOff();
        }
        else if (ui.GetCurrentWindow() is { } window)
        {
            Press(window.Node.FindDeep(CloseButtonName));
        }
        else if (ui.uiTopMenu is { ActiveInHierarchy: true } bar)
        {
            Press(bar.FindDeep(PauseButtonName));
        }
        else if (ui.currentPage is { page: UIManager.Page.LEVELS })
        {
            ui.SwitchBack();
        }
    }

    private static void Press(Node? control)
    {
        if (control is { ActiveInHierarchy: true } && control.GetComponent<Button>() is { } button)
        {
            button.Press();
        }
    }
}
