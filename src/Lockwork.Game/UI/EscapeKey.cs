using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.UI;
using Lockwork.Game.Services;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.UI;

/// <summary>
/// The desktop's Esc, in one place so a single press does one thing: it closes a full-screen advert
/// as its close button does, else presses the top window's close button (a window without one, such as the win window, stays), or, with no window open in a
/// room, the top bar's pause button. While the code keyboard is on screen Esc is its "X" key instead.
/// </summary>
public sealed class EscapeKey : Component
{
    public const string CloseButtonName = "CloseButton";
    public const string PauseButtonName = "Pause";

    public UIManager ui = null!;

    private KeyboardSystem? keyboard;

    protected override void OnEnable()
    {
        keyboard = World.System<KeyboardSystem>();
        keyboard.Pressed += OnKeyPressed;
    }

    protected override void OnDisable()
    {
        if (keyboard is not null)
        {
            keyboard.Pressed -= OnKeyPressed;
        }
    }

    private void OnKeyPressed(Key key)
    {
        if (key != Key.Escape || World.Services.TryGet<IAdNetwork>()?.CloseFullScreenAd() == true ||
            UIKeyboardController.Instance is { wrapper.ActiveSelf: true })
        {
            return;
        }

        var control = ui.GetCurrentWindow() is { } window
            ? window.Node.FindDeep(CloseButtonName)
            : ui.uiTopMenu is { ActiveInHierarchy: true } bar ? bar.FindDeep(PauseButtonName) : null;
        if (control is { ActiveInHierarchy: true } && control.GetComponent<Button>() is { } button)
        {
            button.Press();
        }
    }
}
