using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.UI;

/// <summary>The window at the top of the tower, once every door is open: it leads back to the menu.</summary>
public sealed class UILastLevelWindow : UIWindow
{
    public void OnMenuClick()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        UIManager.Instance?.CloseWindow(true);
        GameManager.Instance?.BackToMenu();
    }
}
