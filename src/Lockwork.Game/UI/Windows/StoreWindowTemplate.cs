/*
 * Builds the store on the shared frame: the balance display above one paper card that offers coins
 * for a video. The card carries its own UIShopItem, which holds the reward caption and takes the
 * watch click, while UIShopWindow keeps the balance and handles closing.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Game.UI.Layout;

namespace Lockwork.Game.UI.Windows;

/// <summary>The store: the balance and the video item.</summary>
public static class StoreWindowTemplate
{
    [Fragment("Windows/StoreWindow")]
    public static Node Build()
    {
        var window = new UIShopWindow();
        // The last argument names UIShopWindow's own CloseWindow as the close method, in place of
        // the frame's default.
        var frame = WindowFrame.Build(window, UIManager.WIDGET_SHOP_WINDOW, new Vector2(400f, 420f), Vector2.Zero, "LabelStoreTitle", nameof(UIShopWindow.CloseWindow));
        var panel = frame.Panel;
        window.balance = BalanceDisplay.Build(panel, "Balance", new Vector2(0f, 118f));

        var item = UIElements.Paper(panel, "VideoItem", new Vector2(0f, -58f), new Vector2(330f, 230f));
        var shopItem = item.Add(new UIShopItem());
        UIElements.Image(item, "Coins", new Vector2(-100f, 50f), new Vector2(84f), UISprites.Coin).RaycastTarget = false;
        shopItem.rewardCaption = UIElements.Text(item, "Reward", "", new Vector2(-100f, -6f), new Vector2(100f, 40f), 30f, UIPalette.BrassInk, bold: true);
        UIElements.Label(item, "Text", "LabelStoreVideoItem", new Vector2(50f, 24f), new Vector2(200f, 110f), 22f);
        // Bound to shopItem, not to the window, so the name must be a method of UIShopItem.
        UIElements.CaptionButton(item, "WatchButton", new Vector2(0f, -72f), new Vector2(312f, 64f), "LabelWatchVideo", shopItem, nameof(UIShopItem.ShowRewardedVideo), UISprites.Play, green: true);
        return frame.Root;
    }
}
