/*
 * Drives the rewarded window and the shop window through a GameHost and checks what a watched
 * video pays. A test opens a window by name through game.UI, steps time where it has to settle,
 * clicks nodes found by name and then reads the balance, the labels and the recorded events. Tests
 * that watch a video pass recordingAds: true and end it themselves with CloseRewardedVideo, so the
 * moment before payment can be inspected. They also set the starting balance first, which makes
 * the expected totals plain sums.
 */
using Lockwork.Engine.UI;
using Lockwork.Game.Hints;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.UI;

public sealed class CoinWindowTests
{
    [Theory]
    [InlineData("LabelRewardedWindow_Hint", "Hint")]
    [InlineData("LabelRewardedWindow_Walkthrough", "Walkthrough")]
    [InlineData("LabelSkip", "Skip level")]
    public void The_rewarded_window_is_titled_by_what_the_coins_were_wanted_for(string titleKey, string title)
    {
        using var game = new GameHost();
        // The key has to be in place before ShowWindow, because the title is read straight after
        // it with no frame stepped in between.
        TopMenuController.Instance!.rewardedWindowTitleLabel = titleKey;

        game.UI.ShowWindow(UIManager.WIDGET_REWARDED_WINDOW);

        var window = (UIRewardedWindow)game.UI.GetCurrentWindow()!;
        // The key shows that the controller's choice reached the label; the text shows that it was
        // also resolved, as LabelSkip is to "Skip level".
        Assert.Equal(titleKey, window.titleLabel.labelKey);
        Assert.Equal(title, window.titleLabel.Node.GetComponent<UIText>()!.Text);
    }

    [Fact]
    public void A_video_from_the_rewarded_window_closes_it_at_once_and_pays_20_when_watched()
    {
        using var game = new GameHost(recordingAds: true);
        game.Preferences.SetBalance(5);
        game.UI.ShowWindow(UIManager.WIDGET_REWARDED_WINDOW);
        var window = (UIRewardedWindow)game.UI.GetCurrentWindow()!;
        game.Host.StepSeconds(0.5);

        game.Host.Click(window.Node.FindDeep("WatchButton")!);
        // Closing and paying are separate moments: the window is gone right after the click, while
        // the balance stays at 5 until the video ends.
        Assert.Null(game.UI.GetCurrentWindow());
        Assert.Equal(5, game.Preferences.GetBalance());

        game.AdNetwork.CloseRewardedVideo(watchedToEnd: true);
        Assert.Equal(25, game.Preferences.GetBalance());
        // The prefix filter leaves out other events, such as the credits one below, so the exact
        // list proves a single tap in each log.
        Assert.Equal(["Tap_No_Coins_Reward()"], game.AppEvents.Summaries.Where(e => e.StartsWith("Tap", StringComparison.Ordinal)));
        Assert.Equal(["Tap_No_Coins_Reward()"], game.Analytics.Summaries.Where(e => e.StartsWith("Tap", StringComparison.Ordinal)));
        Assert.Contains("fb_mobile_spent_credits(fb_content_id=POP_UP, fb_content_type=RewardedVideo; 20)", game.AppEvents.Summaries);
    }

    [Theory]
    [InlineData(UIManager.WIDGET_REWARDED_WINDOW)]
    [InlineData(UIManager.WIDGET_SHOP_WINDOW)]
    public void A_video_pays_and_shows_the_amount_the_ads_manager_sets(string windowName)
    {
        using var game = new GameHost(recordingAds: true);
        // The two amounts differ from each other and from the 20 of the other tests, so a window
        // reading the wrong field fails: the shop must end at 5 + 15 = 20, the rewarded window at
        // 5 + 35 = 40.
        game.Ads.rewardedVideoAmount_rewardWindow = 35;
        game.Ads.rewardedVideoAmount_shop = 15;
        var amount = windowName == UIManager.WIDGET_SHOP_WINDOW ? 15 : 35;
        game.Preferences.SetBalance(5);

        game.UI.ShowWindow(windowName);
        var window = game.UI.GetCurrentWindow()!;
        game.Host.StepSeconds(0.5);
        Assert.Equal($"+{amount}", window.Node.FindDeep("Reward")!.GetComponent<UIText>()!.Text);

        game.Host.Click(window.Node.FindDeep("WatchButton")!);
        game.AdNetwork.CloseRewardedVideo(watchedToEnd: true);
        Assert.Equal(5 + amount, game.Preferences.GetBalance());
    }

    [Fact]
    public void The_store_opened_from_the_rewarded_window_closes_both_and_fades_the_overlay_out()
    {
        using var game = new GameHost();
        game.UI.ShowWindow(UIManager.WIDGET_REWARDED_WINDOW);
        game.Host.StepSeconds(0.5);
        game.Host.Click(game.UI.GetCurrentWindow()!.Node.FindDeep("StoreButton")!);
        game.Host.StepSeconds(0.5);
        // The store is stacked on the rewarded window instead of replacing it, so the single close
        // click below has two windows to take away.
        Assert.Equal([UIManager.WIDGET_REWARDED_WINDOW, UIManager.WIDGET_SHOP_WINDOW], game.OpenWindows);

        game.Host.Click(game.UI.GetCurrentWindow()!.Node.FindDeep("CloseButton")!);
        game.Host.StepSeconds(0.5);

        Assert.Empty(game.OpenWindows);
        // An empty list does not prove that the nodes were switched off, so both widgets and the
        // overlay they share are checked too.
        Assert.False(game.UI.GetWidget(UIManager.WIDGET_REWARDED_WINDOW)!.Node.ActiveSelf);
        Assert.False(game.UI.GetWidget(UIManager.WIDGET_SHOP_WINDOW)!.Node.ActiveSelf);
        Assert.False(game.UI.windowsBlackHover.Node.ActiveSelf);
    }

    [Fact]
    public void Each_video_watched_in_the_store_pays_20_and_the_store_stays_open_showing_the_balance()
    {
        using var game = new GameHost(recordingAds: true);
        game.Preferences.SetBalance(7);
        game.UI.ShowWindow(UIManager.WIDGET_SHOP_WINDOW);
        var store = (UIShopWindow)game.UI.GetCurrentWindow()!;
        game.Host.StepSeconds(0.5);
        var watch = store.Node.FindDeep("WatchButton")!;

        for (var i = 0; i < 2; i++)
        {
            game.Host.Click(watch);
            game.AdNetwork.CloseRewardedVideo(watchedToEnd: true);
        }

        Assert.Same(store, game.UI.GetCurrentWindow());
        // Two videos on top of 7 give 7 + 2 * 20 = 47. No frame is stepped after the second
        // payment, so the label must follow the balance at once.
        Assert.Equal(47, game.Preferences.GetBalance());
        Assert.Equal("47", store.balance.coinsLabel.Text);
        Assert.Equal(["Tap_Shop_Reward()", "Tap_Shop_Reward()"], game.Analytics.Summaries.Where(e => e.StartsWith("Tap", StringComparison.Ordinal)));
    }
}
