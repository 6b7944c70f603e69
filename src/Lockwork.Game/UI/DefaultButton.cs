using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.UI;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.UI;

/// <summary>
/// Marks a window's main button (Accept, Next, OK): Enter presses it while its window is the top
/// one. Nothing under an advert or the open code keyboard takes Enter.
/// </summary>
public sealed class DefaultButton : KeyListener
{
    protected override void OnKeyPressed(Key key)
    {
        if (key == Key.Enter && IsOnTop())
        {
            GetComponent<Button>()?.Press();
        }
    }

    private bool IsOnTop()
    {
        if (!Node.ActiveInHierarchy || Adverts.OnScreen(World) is not null || UIKeyboardController.Instance is { wrapper.ActiveSelf: true })
        {
            return false;
        }

        // Inside the top window, or inside none when no window is open.
        return Node.GetComponentInParent<UIWindow>() == UIManager.Instance?.GetCurrentWindow();
    }
}
