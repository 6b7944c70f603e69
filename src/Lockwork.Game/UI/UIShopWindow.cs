namespace Lockwork.Game.UI;

/// <summary>The store: the balance and a video for coins. Closing it closes every window under it too.</summary>
public sealed class UIShopWindow : UIWindow
{
    public UIBalance balance = null!;

    public override void OnWidgetEnable() => balance.UpdateBalance();

    public void CloseWindow() => UIManager.Instance?.CloseWindow(false);
}
