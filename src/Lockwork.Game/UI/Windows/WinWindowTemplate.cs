/*
 * Builds the win window in the state UIWinWindow.Show expects: the offer, both exit buttons and
 * the flying coin start inactive. Show then pays the reward and decides on the offer, and its
 * routine reveals home first and next 0.2 seconds later. Each part is stored in a window field,
 * because the window switches them on and off by those references.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Game.UI.Layout;

namespace Lockwork.Game.UI.Windows;

/// <summary>The win window: the balance, the reward coin, the video offer, then home and next.</summary>
public static class WinWindowTemplate
{
    [Fragment("Windows/WinWindow")]
    public static Node Build()
    {
        var window = new UIWinWindow();
        // No close method is passed; the ways out built here are the home and next buttons, which
        // the window reveals in its own time.
        var frame = WindowFrame.Build(window, UIManager.WIDGET_WIN_WINDOW, new Vector2(400f, 470f), new Vector2(0f, 10f), "LabelWinTitle", closeMethod: null);
        var panel = frame.Panel;

        window.balancePanel = BalanceDisplay.Build(panel, "Balance", new Vector2(0f, 148f));

        var message = UIElements.Paper(panel, "Message", new Vector2(0f, 52f), new Vector2(330f, 112f));
        UIElements.Label(message, "Text", "LabelWinMessage", new Vector2(0f, 22f), new Vector2(300f, 56f), 26f, bold: true);
        // Grouped so that Show can hide coin and amount with one call when nothing was paid.
        window.rewardLine = UIElements.Group(message, "RewardLine", new Vector2(0f, -24f), new Vector2(100f, 40f));
        UIElements.Image(window.rewardLine, "Reward", new Vector2(-22f, 0f), new Vector2(40f), UISprites.Coin).RaycastTarget = false;
        window.rewardAmount = UIElements.Text(window.rewardLine, "RewardAmount", "", new Vector2(22f, 0f), new Vector2(50f, 40f), 26f, UIPalette.BrassInk, bold: true);

        window.adBtnWrapper = UIElements.Group(panel, "AdButton", new Vector2(0f, -50f), new Vector2(350f, 66f));
        var watch = UIElements.CaptionButton(window.adBtnWrapper, "Watch", Vector2.Zero, new Vector2(350f, 66f), "LabelWinWatchVideo", window, nameof(UIWinWindow.ShowAd), UISprites.Play, green: true);
        var offer = watch.Node.GetComponentInChildren<UILabel>()!;
        // The label exists before its argument does, so the text has to be rebuilt by UpdateLabel
        // to show the 23 coins.
        offer.formatArgs = [UIWinWindow.adReward];
        offer.UpdateLabel();
        // Show sets the offer only after a frontier win and otherwise leaves it as it is. Left
        // active here, it would appear on a level passed before and also hold the buttons back for
        // 2 seconds.
        window.adBtnWrapper.SetActive(false);

        window.backBtnObj = UIElements.RoundButton(panel, "BackButton", new Vector2(-118f, -150f), 84f, UISprites.Home, window, nameof(UIWinWindow.BackToMainMenu)).Node;
        window.backBtnObj.SetActive(false);
        window.nextLevelObj = UIElements.CaptionButton(panel, "NextLevelButton", new Vector2(48f, -150f), new Vector2(220f, 76f), "LabelNextLevel", window, nameof(UIWinWindow.LoadNextLevel), UISprites.Next, green: true).Node;
        window.nextLevelObj.Add(new DefaultButton());
        window.nextLevelObj.SetActive(false);

        // Last on the panel so that it flies over everything; its start is the middle of the message.
        var coinStart = UIElements.Group(panel, "CoinStart", new Vector2(0f, 52f), new Vector2(64f));
        // MoveCoins resets this image's local position to zero before each flight, so the start
        // point is set by moving CoinStart, not the image.
        window.coinsImg = UIElements.Image(coinStart, "FlyingCoin", Vector2.Zero, new Vector2(64f), UISprites.Coin);
        window.coinsImg.RaycastTarget = false;
        window.coinsImg.Node.SetActive(false);
        return frame.Root;
    }
}
