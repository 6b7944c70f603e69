using System.Collections;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Engine.UI;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Services.Ads;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.UI;

/// <summary>
/// The window after a won room: pays the first completion of the frontier level, flies a coin into
/// the balance, offers coins for a video and then reveals the way back and the way on.
/// </summary>
public sealed class UIWinWindow : UIWindow
{
    public const int winReward = 2;
    public const int adReward = 23;

    /// <summary>Seconds the buttons are held back while the video offer shows.</summary>
    public const float waitTime = 2f;

    public UIBalance balancePanel = null!;

    /// <summary>The video offer.</summary>
    public Node adBtnWrapper = null!;

    public Node backBtnObj = null!;

    public Node nextLevelObj = null!;

    /// <summary>The coin that flies into the balance.</summary>
    public UIImage coinsImg = null!;

    /// <summary>The coin and amount paid for this win; hidden when nothing is paid.</summary>
    public Node rewardLine = null!;

    public UIText rewardAmount = null!;

    private AdsManager? adsManager;
    private PreferencesManager? prefManager;

    private static LocationController? CurrentLevel => GameManager.Instance?.currentLocationController;

    private static int CurrentLevelId => CurrentLevel?.id ?? 0;

    public override void Show()
    {
        onClose = new EngineEvent();
        onClose.AddAction(OnClose);
        base.Show();

        if (prefManager is null)
        {
            return;
        }

        var before = prefManager.GetBalance();
        if (CurrentLevel?.WasFrontierLevel != true)
        {
            // Passed before: nothing is paid and the offer keeps its state.
            balancePanel.UpdateBalance();
        }
        else
        {
            prefManager.AddCoins(winReward);
            MoveCoins();
            adBtnWrapper.SetActive(adsManager?.IsLoadedRewardedVideo() == true);
        }

        // What the balance really grew by; no line when nothing was paid.
        var paid = prefManager.GetBalance() - before;
        rewardLine.SetActive(paid > 0);
        rewardAmount.Text = $"+{paid}";

        StartRoutine(RevealButtons());
    }

    /// <summary>The offer: a video for <see cref="adReward"/> coins; it goes away at once either way.</summary>
    public void ShowAd()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        GameManager.Instance?.ShowRewardedVideo(adReward, AdsManager.RewardType.WIN, MoveCoins);
        adBtnWrapper.SetActive(false);
    }

    public void LoadNextLevel()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Wind);
        GameManager.Instance?.LoadLevel(CurrentLevelId + 1);
        Close();
    }

    /// <summary>Leaves for the menu; the close actions do not run on this way out.</summary>
    public void BackToMainMenu()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        UIManager.Instance?.CloseWindow(true);
        GameManager.Instance?.BackToMenu();
    }

    /// <summary>Flies the coin from the window's middle into the balance display.</summary>
    public void MoveCoins()
    {
        var coin = coinsImg.Node;
        Tween.Kill(coin);
        coin.LocalScale = Vector3.One;
        coin.LocalPosition = Vector3.Zero;
        coin.SetActive(true);
        coin.MoveTo(balancePanel.Node.Position, 0.5f)
            .SetDelay(0.3f)
            .SetEase(Ease.InOutExpo)
            .OnStart(() => coin.ScaleTo(0.5f, 0.3f).SetDelay(0.2f))
            .OnComplete(() => coin.SetActive(false));
    }

    protected override void Awake()
    {
        adsManager = AdsManager.Instance;
        prefManager = PreferencesManager.Instance;
    }

    private void OnClose()
    {
        backBtnObj.SetActive(false);
        nextLevelObj.SetActive(false);
        adBtnWrapper.SetActive(false);
    }

    private IEnumerator RevealButtons()
    {
        if (adBtnWrapper.ActiveSelf)
        {
            yield return Wait.Seconds(waitTime);
        }

        backBtnObj.SetActive(true);
        yield return Wait.Seconds(0.2f);
        nextLevelObj.SetActive(true);
    }
}
