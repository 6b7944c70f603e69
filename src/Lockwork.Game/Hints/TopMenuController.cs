using System.Collections;
using System.Globalization;
using Lockwork.Engine;
using Lockwork.Engine.Platform;
using Lockwork.Engine.UI;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Services.Analytics;
using Lockwork.Game.Services.Network;
using Lockwork.Game.Toolkit;
using Lockwork.Game.UI;

namespace Lockwork.Game.Hints;

/// <summary>
/// The in-level top bar: the balance and the controls that spend it on the room below: a hint, the
/// room's walkthrough (paid once; its recorded solution replayed, or a video) and a skip. When coins are short it opens the
/// rewarded-video window titled by what they were wanted for.
/// </summary>
public sealed class TopMenuController : Singleton<TopMenuController>
{
    public const int skipCosts = 90;
    public const int helpCosts = 60;
    public const int hintCosts = 10;
    public const string rewardedPath = "RewardedWindow";
    public const string shopPath = "StoreWindow";

    private const string HintTitle = "LabelRewardedWindow_Hint";
    private const string WalkthroughTitle = "LabelRewardedWindow_Walkthrough";
    private const string SkipTitle = "LabelSkip";
    private const string NoConnectionAlert = "LabelConnectionNotification";

    public Inaction? inactionController;

    /// <summary>The bar's balance display, also used to read and lower the balance.</summary>
    public UIBalance balance = null!;

    public UIText? walkthroughPrice;

    /// <summary>Shown in place of the price once the room's walkthrough is bought.</summary>
    public Node? walkthroughCompleteImg;

    public UIText? hintPrice;

    /// <summary>Shown in place of the price while the room has no hint left.</summary>
    public Node? hintCompleteImg;

    private readonly Random random = new();

    /// <summary>The title key the rewarded-video window shows next; set just before the bar opens it.</summary>
    public string rewardedWindowTitleLabel { get; internal set; } = HintTitle;

    private static GameManager? Game => GameManager.Instance;

    private static PreferencesManager? Preferences => PreferencesManager.Instance;

    private static LocationController? Room => Game?.currentLocationController;

    private GameSettings Settings => World.Settings();

    public Inaction? GetInactionController() => inactionController;

    public void ShowRewardedWindow() => UIManager.Instance?.ShowWindow(rewardedPath);

    public void ShowShopWindow() => UIManager.Instance?.ShowWindow(shopPath);

    /// <summary>Shows the next hint of the room (a shake, a tilt, else a random open marker) for <see cref="hintCosts"/> coins.</summary>
    public void BuyHint()
    {
        PlaySound(SoundNames.Tap);
        if (Room is not { } room || room.IsCompleteLevel() || ChooseHint(room) is not { } hint || !Pay(hintCosts, HintTitle))
        {
            return;
        }

        hint();
        FBManager.Instance?.LogLevel_GlassEvent(room.id);
        AppMetricaManager.Instance?.LogLevel_GlassEvent(room.id);
    }

    /// <summary>Plays the room's walkthrough, buying it first for <see cref="helpCosts"/> coins.</summary>
    public void Purchase()
    {
        PlaySound(SoundNames.Tap);
        if (Room is not { } room || Preferences is not { } preferences)
        {
            return;
        }

        if (preferences.WalkthroughtUnlocked(room.id))
        {
            Watch(room.id);
            return;
        }

        if (!Pay(helpCosts, WalkthroughTitle))
        {
            return;
        }

        preferences.UnlockWalkthrough(room.id);
        Watch(room.id);
        FBManager.Instance?.LogLevel_HintEvent(room.id);
        AppMetricaManager.Instance?.LogLevel_HintEvent(room.id);
        UpdateMenu();
    }

    /// <summary>Ends the room unsolved for <see cref="skipCosts"/> coins; the last level cannot be skipped.</summary>
    public void SkipLevel()
    {
        PlaySound(SoundNames.Tap);
        if (Room is not { } room || room.IsCompleteLevel())
        {
            return;
        }

        if (balance.GetBalance() < skipCosts)
        {
            OpenRewardedWindow(SkipTitle);
            return;
        }

        if (Game is { } game && room.id + 1 > game.maxLevels)
        {
            PlaySound(SoundNames.Error);
            return;
        }

        balance.MinusBalance(skipCosts);
        room.SkipLevel();
        UpdateMenu();
    }

    /// <summary>Refreshes the balance and shows whether the room's walkthrough is bought.</summary>
    public void UpdateMenu()
    {
        balance.UpdateBalance();
        var bought = Room is { } room && Preferences?.WalkthroughtUnlocked(room.id) == true;
        walkthroughCompleteImg?.SetActive(bought);
        if (walkthroughPrice is not null)
        {
            walkthroughPrice.Node.SetActive(!bought);
            walkthroughPrice.Text = helpCosts.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ResetHintButton() => ShowHintLeft(true);

    /// <summary>Shows the hint price while the room has a marker, shake or tilt left, else the used-up mark.</summary>
    public void UpdateHintButton()
    {
        var room = Room;
        ShowHintLeft(room is not null && (room.GetStarCount() > 0 || room.GetShake() is not null || room.GetTilt() is not null));
    }

    protected override void OnEnable() => UpdateMenu();

    /// <summary>The turn that shows a tilt: positive leans the phone left.</summary>
    private static float TiltAngle(TiltDirection direction) => direction switch
    {
        TiltDirection.LEFT => 90f,
        TiltDirection.RIGHT => -90f,
        _ => 180f,
    };

    private static void PlaySound(string sound) => AudioManager.Instance?.PlaySound(sound);

    /// <summary>
    /// A room with a readable recorded solution replays it in the walkthrough window, with no network
    /// at all; any other room streams its video once the network answers.
    /// </summary>
    private void Watch(int levelId)
    {
        // A damaged recording is reported when read and the room falls back to the video.
        if (WalkthroughLibrary.Of(World) is var library && library.Has(levelId) && library.Load(levelId) is not null)
        {
            UIManager.Instance?.ShowWindow(UIManager.WIDGET_WALKTHROUGH_WINDOW);
            return;
        }

        StartRoutine(WatchRoutine(levelId));
    }

    /// <summary>Opens the walkthrough in the platform's video player once the network answers.</summary>
    private IEnumerator WatchRoutine(int levelId)
    {
        var check = ConnectivityCheck().IsConnectedAsync();
        yield return Wait.Until(() => check.IsCompleted);
        if (!check.IsCompletedSuccessfully || !check.Result)
        {
            UIManager.Instance?.ShowAlert(NoConnectionAlert);
            yield break;
        }

        var url = Settings.WalkthroughBaseUrl + string.Create(CultureInfo.InvariantCulture, $"Level{levelId:D3}.mp4");
        World.OpenUrl(url);
    }

    /// <summary>The host's check, or one over HTTP to the configured address, kept for the run.</summary>
    private IConnectivityCheck ConnectivityCheck()
    {
        if (World.Services.TryGet<IConnectivityCheck>() is { } check)
        {
            return check;
        }

        var http = new HttpConnectivityCheck(Settings.ConnectivityCheckUrl);
        World.Services.Set<IConnectivityCheck>(http);
        return http;
    }

    /// <summary>The hint to run once paid for, or none when the room has nothing left to show.</summary>
    private Action? ChooseHint(LocationController room)
    {
        if (room.GetShake() is { } shake)
        {
            return () =>
            {
                TutorialController.Instance?.Shake();
                room.RemoveShake(shake);
            };
        }

        if (room.GetTilt() is { } tilt)
        {
            return () =>
            {
                TutorialController.Instance?.Till(TiltAngle(tilt.tiltDirection));
                room.RemoveTilt(tilt);
            };
        }

        if (room.GetStarCount() == 0)
        {
            return null;
        }

        var star = room.GetStar(random.Next(room.GetStarCount()));
        return star.ShowStar;
    }

    /// <summary>Lowers the balance by <paramref name="cost"/>, or opens the rewarded-video window when it is short.</summary>
    private bool Pay(int cost, string titleWhenShort)
    {
        if (balance.GetBalance() < cost)
        {
            OpenRewardedWindow(titleWhenShort);
            return false;
        }

        balance.MinusBalance(cost);
        return true;
    }

    private void OpenRewardedWindow(string title)
    {
        rewardedWindowTitleLabel = title;
        ShowRewardedWindow();
    }

    private void ShowHintLeft(bool hintLeft)
    {
        hintPrice?.Node.SetActive(hintLeft);
        hintCompleteImg?.SetActive(!hintLeft);
    }
}
