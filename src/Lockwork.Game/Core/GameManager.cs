using System.Collections;
using System.Globalization;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Platform;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Services.Ads;
using Lockwork.Game.Services.Analytics;
using Lockwork.Game.Services.Banner;
using Lockwork.Game.Services.Push;
using Lockwork.Game.UI;

namespace Lockwork.Game.Core;

/// <summary>
/// Moves the player between the menu and the rooms: loads a room's fragment behind the black
/// curtain, preloads the next one, restarts and returns to the menu. It also owns the game-wide
/// chores: the house-banner timer, the reminders posted when the game loses focus, the store
/// links and the rewarded-video payout.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    private const float CurtainSeconds = 1f;

    /// <summary>Number of the last level.</summary>
    public int maxLevels;

    public Camera? gameCamera;

    /// <summary>Parent of the room on screen.</summary>
    public Node levelsContainer = null!;

    /// <summary>The full-screen black curtain of every fade; inactive while no fade runs.</summary>
    public UIImage blackHover = null!;

    public OneSignalController? oneSignalController;

    public NativeBanner? nativeBanner;

    // Rooms whose puzzle cannot be solved without sound.
    private readonly int[] levelsWithSound = [13, 19, 37, 39, 44, 55, 61, 71, 106];

    private RoomStage? stage;
    private LocationController? location;
    private PendingLoad? request;
    private (PendingLoad Load, Node Room)? prepared;

    public enum LevelState
    {
        UNDEFINED = 0,
        OPENED = 1,
        CLOSED = 2,
        COMPLETED = 3,
    }

    /// <summary>The controller of the room on screen; none once that room is destroyed.</summary>
    public LocationController? currentLocationController => location.IsAlive() ? location : null;

    internal GameSettings Settings => World.Settings();

    /// <summary>The room on screen and the curtain; the bonus loader swaps its rooms here too.</summary>
    public RoomStage Stage => stage ??= new RoomStage(levelsContainer, blackHover);

    private DateTime Now => World.Clock.Now;

    /// <summary>Levels 5, 11 and 16 are out of the sequence: each stands for the level after it.</summary>
    public static int ApplySkipRule(int id) => id <= 16 && id is 5 or 11 or 16 ? id + 1 : id;

    /// <summary>The fragment path of a level ("Locations/Location007").</summary>
    public static string LocationPath(int id) => string.Create(CultureInfo.InvariantCulture, $"Locations/Location{id:D3}");

    protected override void Awake() => World.FocusChanged += OnFocusChanged;

    protected override void Start()
    {
        CheckNativeBanner();
        if (!ReplayWorld.Is(World))
        {
            SharedRoomCode.Prepare();
        }
    }

    protected override void OnDestroy() => World.FocusChanged -= OnFocusChanged;

    /// <summary>Leaves what is on screen and shows level <paramref name="id"/>, or the level a pending load holds.</summary>
    public void LoadLevel(int id)
    {
        currentLocationController?.Leave();

        // The same room again keeps its ambience going through the curtain.
        if (currentLocationController?.id != ApplySkipRule(id))
        {
            AudioManager.Instance?.StopEnvironmentSound();
        }

        AudioManager.Instance?.StopMenuSound();
        if (request is null)
        {
            StartRoutine(PreloadRoutine(id));
        }

        if (request is { } load)
        {
            StartRoutine(PrepareRoutine(load));
        }

        Stage.Cover(CurtainSeconds, () => StartRoutine(ShowLevelRoutine()));
    }

    /// <summary>Drops any pending load and starts loading level <paramref name="id"/> in the background.</summary>
    public void Preload(int id)
    {
        request = null;
        StartRoutine(PreloadRoutine(id));
    }

    public void Continue()
    {
        if (PreferencesManager.Instance is { } preferences)
        {
            LoadLevel(preferences.GetLastOpenedLevelID());
        }
    }

    /// <summary>Shows the room on screen again (or the level already preloaded after it was solved).</summary>
    public void RestartLevel()
    {
        if (currentLocationController is not { } level)
        {
            return;
        }

        TutorialController.Instance?.Reset();
        LoadLevel(level.id);
        FBManager.Instance?.LogLevel_ReplayEvent(level.id);
        AppMetricaManager.Instance?.LogLevel_ReplayEvent(level.id);
    }

    public void BackToMenu()
    {
        currentLocationController?.Leave();
        AudioManager.Instance?.StopEnvironmentSound();
        request = null;
        TutorialController.Instance?.Reset();
        Stage.Cover(CurtainSeconds, () =>
        {
            Stage.Clear();
            location = null;
            UIManager.Instance?.HideTopMenu();
            UIManager.Instance?.ShowMenu();
            UIManager.Instance?.levelsController?.UpdateLevelButtons();
            AudioManager.Instance?.PlayMenuSound();
            Stage.Uncover(CurtainSeconds, () => AdsManager.Instance?.ShowINTERSTITIAL());
        });
    }

    public void Quit()
    {
        if (World.Services.TryGet<IApplication>() is { } application)
        {
            application.Quit();
        }
        else
        {
            Log.Warning("Quit asked for, but the host cannot end the application.");
        }
    }

    /// <summary>Opens this game's store page.</summary>
    public void Rate() =>
        World.OpenUrl(string.Create(CultureInfo.InvariantCulture, $"market://details?id={Settings.PackageId}&referrer=utm_source%3DRateButton"));

    /// <summary>Opens the follow-up game's store page.</summary>
    public void OpenLuminar2Page() =>
        World.OpenUrl(string.Create(CultureInfo.InvariantCulture, $"market://details?id={Settings.FollowUpPackageId}&referrer=utm_source%3DLuminar_EndGameLink"));

    /// <summary>Shows a rewarded video and pays <paramref name="rewardAmount"/> coins once it was watched.</summary>
    public void ShowRewardedVideo(int rewardAmount, AdsManager.RewardType rewardType, Action? onCompleteAd = null)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        AdsManager.Instance?.ShowRewardedVideo(() =>
        {
            onCompleteAd?.Invoke();
            PreferencesManager.Instance?.AddCoins(rewardAmount);

            FBManager.Instance?.LogSpentCreditsEvent(rewardType.ToString(), "RewardedVideo", rewardAmount);
            AppMetricaManager.Instance?.LogSpentCreditsEvent(rewardAmount);
        });
    }

    private IEnumerator PreloadRoutine(int id)
    {
        var level = ApplySkipRule(id);
        request = new PendingLoad(level, World.Assets.LoadAsync(LocationPath(level)));
        yield return Wait.Frame;
    }

    /// <summary>Builds the room to be shown while the curtain falls, so that its art is ready when it lifts.</summary>
    private IEnumerator PrepareRoutine(PendingLoad load)
    {
        yield return load.Request;
        if (request == load && load.Request.Asset is { } fragment)
        {
            prepared = (load, Stage.Prepare(fragment));
            if (!ReplayWorld.Is(World) && UIManager.Instance?.uiTopMenu is { ActiveInHierarchy: false } topMenu)
            {
                RasterWarmup.Prepare(World, topMenu);
            }
        }
    }

    private IEnumerator ShowLevelRoutine()
    {
        while (request is null)
        {
            yield return Wait.Frame;
        }

        var pending = request;
        yield return pending.Request;
        if (pending.Request.Asset is not { } fragment)
        {
            // Every reachable level has a fragment; should one be missing, stay where we are.
            request = null;
            Stage.StayForMissing($"Level {pending.Level} cannot be shown: '{pending.Request.Path}' does not exist.", CurtainSeconds);
            yield break;
        }

        var room = prepared is { } ready && ready.Load == pending ? Stage.Show(ready.Room) : Stage.Show(fragment);
        prepared = null;
        location = room.GetComponent<LocationController>();
        UIManager.Instance?.HideMenu();
        var replay = ReplayWorld.Is(World);
        if (!replay)
        {
            UIManager.Instance?.ShowTopMenu();
        }

        if (ShowsInterstitial(pending.Level))
        {
            AdsManager.Instance?.ShowINTERSTITIAL();
        }

        Stage.Uncover(CurtainSeconds, () =>
        {
            if (!replay && levelsWithSound.Contains(pending.Level))
            {
                UIManager.Instance?.ShowAlert(AudioManager.SoundAlertLabel(World));
            }
        });
        yield return Wait.Frame;
    }

    private static bool ShowsInterstitial(int id) => (id >= 5 && id % 5 == 0) || id == 6;

    private void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            RegisterNotifications();
        }
    }

    /// <summary>A level load: the level number (after the skip rule) and its fragment request.</summary>
    private sealed record PendingLoad(int Level, LoadRequest<Fragment> Request);
}
