/*
 * Covers what follows a completed level: the payout, the coin's flight, the video offer, the
 * delayed buttons and the way on to the next level or back to the menu. Most tests show a level on
 * a GameHost, take the win window through WinWindow, complete the room and then step time while
 * reading the window's fields. Tests of the offer use recordingAds, which lets them decide whether
 * a video is loaded and how it ends. Balances are read back through Preferences, and the last two
 * tests cover the balance displays and the next-level control.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.Services.Ads;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.UI;

public sealed class WinWindowTests
{
    [Fact]
    public void The_first_completion_of_the_frontier_level_pays_two_coins_and_flies_a_coin_into_the_balance()
    {
        using var game = new GameHost();
        // Makes 7 the furthest open level, so completing it counts as a first completion. The
        // replay test opens 20 and plays 3, and is paid nothing.
        game.Preferences.OpenLevel(7);
        game.Preferences.SetBalance(100);
        game.ShowLevel(7);
        var window = WinWindow(game);
        var coin = window.coinsImg.Node;

        OpenOnWin(game);
        Assert.Same(window, game.UI.GetCurrentWindow());
        Assert.Equal(102, game.Preferences.GetBalance());
        Assert.Equal("102", window.balancePanel.coinsLabel.Text);
        Assert.True(coin.ActiveSelf);
        var start = coin.Position;

        // The coin's timeline from the opening: still at its start after 0.25 seconds, moving and
        // shrinking at 0.55, hidden at the balance panel's position by 0.85.
        game.Host.StepSeconds(0.25);
        Assert.Equal(start, coin.Position);
        game.Host.StepSeconds(0.3);
        Assert.NotEqual(start, coin.Position);
        Assert.True(coin.LocalScale.X < 1f);
        game.Host.StepSeconds(0.3);
        Assert.False(coin.ActiveSelf);
        Assert.Equal(window.balancePanel.Node.Position, coin.Position);
    }

    [Fact]
    public void Replaying_an_earlier_level_pays_nothing_and_refreshes_the_display()
    {
        using var game = new GameHost();
        game.Preferences.OpenLevel(20);
        // Written straight to the store rather than through SetBalance, so the "40" on the label
        // has to come from a refresh when the window opens.
        game.Store.SetInt(PreferenceKeys.Balance, 40);
        game.ShowLevel(3);
        var window = WinWindow(game);

        game.CompleteRoom();

        Assert.Same(window, game.UI.GetCurrentWindow());
        Assert.Equal(40, game.Preferences.GetBalance());
        Assert.Equal("40", window.balancePanel.coinsLabel.Text);
        Assert.False(window.coinsImg.Node.ActiveSelf);
        Assert.False(window.rewardLine.ActiveInHierarchy, "no coin line when nothing is paid");
    }

    [Fact]
    public void The_frontier_level_behind_the_rate_prompt_still_pays_and_shows_what_it_paid()
    {
        using var game = new GameHost();
        game.Preferences.OpenLevel(20);
        game.ShowLevel(20);
        var window = WinWindow(game);

        game.CompleteRoom();
        var ratePage = UICharacterWindow.Instance!.pages[(int)UICharacterPages.ratePage];
        Assert.True(ratePage.ActiveInHierarchy);
        // The frontier has already moved to 21 while the prompt is up. Whether level 20 pays
        // therefore cannot be decided by comparing it with the frontier when the win window opens;
        // that would count it as a replay.
        Assert.Equal(21, game.Preferences.GetLastOpenedLevelID());
        game.Host.Click(ratePage.FindDeep("Later")!);
        Assert.True(game.Host.StepUntil(() => game.UI.GetCurrentWindow() == window, 2));

        // The host starts with a balance of zero, so the balance equals the reward alone.
        Assert.Equal(UIWinWindow.winReward, game.Preferences.GetBalance());
        Assert.True(window.rewardLine.ActiveInHierarchy);
        Assert.Equal("+2", window.rewardAmount.Text);
    }

    /// <summary>
    /// With a video loaded, the back button is hidden at 1.95 seconds and shown at 2.0; without one
    /// it shows at once. In both cases the next button is still hidden 0.15 seconds later and shown
    /// at 0.25.
    /// </summary>
    [Theory]
    [InlineData(true, 2.0)]
    [InlineData(false, 0.0)]
    public void The_back_button_shows_after_the_offer_and_the_next_button_a_fifth_of_a_second_later(bool videoLoaded, double backAt)
    {
        using var game = new GameHost(recordingAds: true);
        game.AdNetwork.Loaded = videoLoaded ? AdKinds.Interstitial | AdKinds.RewardedVideo : AdKinds.Interstitial;
        game.ShowLevel(1);
        var window = WinWindow(game);
        OpenOnWin(game);
        Assert.Equal(videoLoaded, window.adBtnWrapper.ActiveSelf);

        if (backAt > 0)
        {
            game.Host.StepSeconds(backAt - 0.05);
            Assert.False(window.backBtnObj.ActiveSelf);
            game.Host.StepSeconds(0.05);
        }

        Assert.True(window.backBtnObj.ActiveSelf);
        game.Host.StepSeconds(0.15);
        Assert.False(window.nextLevelObj.ActiveSelf);
        game.Host.StepSeconds(0.1);
        Assert.True(window.nextLevelObj.ActiveSelf);
    }

    [Fact]
    public void Watching_the_offered_video_to_the_end_flies_a_coin_again_and_pays_23()
    {
        using var game = new GameHost(recordingAds: true);
        game.ShowLevel(1);
        var window = WinWindow(game);
        game.CompleteRoom();
        // Lets the first coin finish its flight. Only then does an active coin after the video
        // prove that a second flight has started.
        game.Host.StepSeconds(1);
        Assert.False(window.coinsImg.Node.ActiveSelf);

        game.Host.Click(window.adBtnWrapper.Find("Watch")!);
        Assert.False(window.adBtnWrapper.ActiveSelf);
        game.AdNetwork.CloseRewardedVideo(watchedToEnd: true);

        // The video's reward comes on top of the win reward: 2 + 23 = 25.
        Assert.Equal(UIWinWindow.winReward + UIWinWindow.adReward, game.Preferences.GetBalance());
        Assert.True(window.coinsImg.Node.ActiveSelf);
        Assert.Contains("fb_mobile_spent_credits(fb_content_id=WIN, fb_content_type=RewardedVideo; 23)", game.AppEvents.Summaries);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_offer_stays_gone()
    {
        using var game = new GameHost(recordingAds: true);
        game.ShowLevel(1);
        var window = WinWindow(game);
        game.CompleteRoom();

        window.ShowAd();
        game.AdNetwork.CloseRewardedVideo(watchedToEnd: false);

        // The win reward stays paid; closing early only forfeits the video's part, and the offer
        // is not made again.
        Assert.Equal(UIWinWindow.winReward, game.Preferences.GetBalance());
        Assert.False(window.adBtnWrapper.ActiveSelf);
    }

    [Fact]
    public void The_next_level_button_steps_over_level_5_and_hides_the_buttons()
    {
        using var game = new GameHost();
        game.Preferences.OpenLevel(4);
        game.ShowLevel(4);
        var window = WinWindow(game);
        game.CompleteRoom();
        // Long enough for the delayed buttons, which with an offer take up to about 2.25 seconds,
        // so the next button is there to be clicked.
        game.Host.StepSeconds(2.5);

        game.Host.Click(window.nextLevelObj);
        Assert.Contains("Wind", game.PlayedEffects);
        Assert.False(window.backBtnObj.ActiveSelf || window.nextLevelObj.ActiveSelf || window.adBtnWrapper.ActiveSelf);
        Assert.Null(game.UI.GetCurrentWindow());

        Assert.Equal(6, game.WaitForShownLevel().id);
    }

    [Fact]
    public void The_back_button_closes_the_window_and_returns_to_the_menu()
    {
        using var game = new GameHost();
        game.ShowLevel(2);
        var window = WinWindow(game);
        game.CompleteRoom();
        game.Host.StepSeconds(2.5);

        game.Host.Click(window.backBtnObj);
        game.Host.StepSeconds(2.1);

        Assert.Null(game.UI.GetCurrentWindow());
        Assert.Null(game.Room);
        Assert.True(game.MenuShown);
        Assert.True(window.nextLevelObj.ActiveSelf, "the close actions do not run on the way back to the menu");
    }

    [Fact]
    public void Every_balance_display_follows_the_balance_in_the_same_frame()
    {
        using var game = new GameHost();
        var displays = game.World.Root.SelfAndDescendants().SelectMany(n => n.GetComponents<UIBalance>()).ToArray();

        // Subtracting -35 adds 35 to the empty balance. No frame is stepped before the assertions,
        // so the other displays must be updated within this call.
        displays[0].MinusBalance(-35);

        Assert.Equal(3, displays.Length); // the top bar, the win window and the store window
        Assert.All(displays, d => Assert.Equal("35", d.coinsLabel.Text));
        Assert.Equal(35, displays[1].GetBalance());
    }

    [Fact]
    public void The_next_level_control_fades_in_runs_its_sparkle_round_and_loads_the_next_level()
    {
        using var game = new GameHost();
        game.ShowLevel(9);

        // Won, so the next level is already loading behind the control.
        game.CompleteRoom();
        var effect = new Node("Sparkle");
        var group = new CanvasGroup { Alpha = 0f, BlocksRaycasts = false };
        var control = new ButtonNextLevel { effect = effect, canvasGroup = group };
        var node = game.World.Root.AddChild("NextLevel", group, control);
        // The effect is a child of the control, so the LocalPosition values recorded below are
        // offsets from the control's centre.
        node.AddChild(effect);

        control.Show();
        game.Host.StepSeconds(0.15);
        // Clicks are let through only once the fade is over: still off at 0.15 seconds, on at 0.3
        // with full alpha.
        Assert.False(group.BlocksRaycasts);
        game.Host.StepSeconds(0.15);
        Assert.Equal(1f, group.Alpha, 3);
        Assert.True(group.BlocksRaycasts);

        var trail = new List<Vector3>();
        for (var frame = 0; frame < 120; frame++)
        {
            game.Host.Step();
            trail.Add(effect.LocalPosition);
        }

        // The path is sampled once a frame and may step past a corner, hence the tolerance of 3
        // units around each point.
        Assert.Contains(trail, p => Vector3.Distance(p, new Vector3(39, 2, 0)) < 3f);
        Assert.Contains(trail, p => Vector3.Distance(p, new Vector3(0, -43, 0)) < 3f);
        Assert.True(trail.Count(p => p.Length() < 3f) >= 2, "the sparkle comes back to the centre every lap");

        control.OnPointerClick();
        // The click hides the control and puts its alpha back to 0, the value Show started from.
        Assert.False(node.ActiveSelf);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(10, game.WaitForShownLevel().id);
    }

    /// <summary>Completes the room on screen and steps to the frame the win window opens.</summary>
    private static void OpenOnWin(GameHost game)
    {
        game.Room!.CompleteLevel(true);
        // Stops at the first frame with a current window, so tests that count seconds start from
        // the opening and not from the completion. StepUntil returning false fails the test here.
        Assert.True(game.Host.StepUntil(() => game.UI.GetCurrentWindow() is not null));
    }

    /// <summary>
    /// The window is loaded inactive at start-up, so a test can take it before the room is
    /// completed and read the same instance afterwards.
    /// </summary>
    private static UIWinWindow WinWindow(GameHost game) => (UIWinWindow)game.UI.GetWidget(UIManager.WIDGET_WIN_WINDOW)!;
}
