using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.UI;
using Lockwork.Game.Toolkit;
using Lockwork.Game.UI;

namespace Lockwork.Game.Hints;

/// <summary>
/// The desktop's Esc opens the pause window from a room: it presses the bar's pause button while
/// the bar is shown and no window is open (closing an open window with Esc is the UI root's),
/// and leaves Esc to the code keyboard while it is on screen (there it is the "X" key).
/// </summary>
public sealed class PauseKey : Component
{
    public Button pauseButton = null!;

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
        var keyboardShown = UIKeyboardController.Instance is { wrapper.ActiveSelf: true };
        if (key == Key.Escape && !keyboardShown && UIManager.Instance?.GetCurrentWindow() is null)
        {
            pauseButton.Press();
        }
    }
}
