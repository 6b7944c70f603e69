using Lockwork.Engine;
using Lockwork.Game.Core;

namespace Lockwork.Game.UI;

/// <summary>Asks whether the player likes the game, and then to rate it in the store.</summary>
public sealed class UIBeggarWindow : UIWindow
{
    public Node likePage = null!;

    public Node ratePage = null!;

    /// <summary>Turns to the question; unlike other windows it neither fades nor activates itself.</summary>
    public override void Show()
    {
        likePage.SetActive(true);
        ratePage.SetActive(false);
    }

    public void Like()
    {
        likePage.SetActive(false);
        ratePage.SetActive(true);
    }

    public void Rate()
    {
        PreferencesManager.Instance?.ShowBeggar();
        GameManager.Instance?.Rate();
        Close();
    }
}
