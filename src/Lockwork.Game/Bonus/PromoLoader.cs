using System.Collections;
using System.Globalization;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Services.Analytics;
using Lockwork.Game.UI;

namespace Lockwork.Game.Bonus;

/// <summary>
/// Opens the bonus rooms one at a time on a 72-hour timer and shows them from their icons on the
/// level-select page, apart from the numbered levels: a bonus room leaves progress, coins and
/// hints alone and is left through its back button.
/// </summary>
public sealed class PromoLoader : Singleton<PromoLoader>
{
    /// <summary>Time between two bonus rooms opening.</summary>
    public static readonly TimeSpan OpeningInterval = TimeSpan.FromHours(72);

    private const float LoadFadeSeconds = 0.5f;
    private const float LeaveFadeSeconds = 1f;

    /// <summary>The bonus icons of the level-select page.</summary>
    public List<PromoIcon> promoLevels = [];

    private LoadRequest<Fragment>? request;
    private RoomStage? stage;
    private Node? currentLocation;

    /// <summary>The bonus room on screen, or none.</summary>
    public Node? CurrentLocation => currentLocation.IsAlive() ? currentLocation : null;

    private DateTime Now => World.Clock.Now;

    /// <summary>The fragment path of bonus room <paramref name="id"/> ("PromoLevels/Prefabs/PromoLevel03").</summary>
    public static string LevelPath(int id) => string.Create(CultureInfo.InvariantCulture, $"PromoLevels/Prefabs/PromoLevel{id:D2}");

    /// <summary>Starts the timer on the first run; later runs keep the stored one.</summary>
    public void UpdatePromoTimer()
    {
        if (PreferencesManager.Instance is { } preferences && preferences.GetPromoTimer().IsMissing)
        {
            preferences.SetPromoTimer(Now + OpeningInterval);
        }
    }

    /// <summary>
    /// Opens the next bonus room when the timer has run out (one per visit, however long ago it
    /// ran out) and refreshes the icons.
    /// </summary>
    public void OnLoadPromoPage()
    {
        if (PreferencesManager.Instance is not { } preferences)
        {
            return;
        }

        var opened = preferences.GetLastOpenedPromoLevel();
        // An unreadable timer (already reported) counts as run out, so the bonus rooms still open.
        var timer = preferences.GetPromoTimer();
        if ((timer.IsUnreadable || timer.Date < Now) && opened < promoLevels.Count)
        {
            preferences.SetLastOpenedPromoLevel(opened + 1);
            preferences.SetPromoTimer(Now + OpeningInterval);
        }

        foreach (var icon in promoLevels)
        {
            icon.UpdateIcon();
        }
    }

    /// <summary>Fades to black and shows bonus room <paramref name="id"/>; a second tap during the fade loads nothing more.</summary>
    public void LoadLevel(int id)
    {
        if (stage is null)
        {
            return;
        }

        request ??= World.Assets.LoadAsync(LevelPath(id));
        AudioManager.Instance?.StopMenuSound();
        stage.Cover(
            LoadFadeSeconds,
            () =>
            {
                StartRoutine(ShowLevelRoutine());
                FBManager.Instance?.LogTapBonusLevelEvent(id);
            },
            Ease.Linear);
    }

    public void PlaySoundOnClick() => AudioManager.Instance?.PlaySound(SoundNames.Tap);

    /// <summary>Fades to black, drops the bonus room and brings the menu back with its music.</summary>
    public void BackToMenu()
    {
        if (stage is null)
        {
            return;
        }

        CurrentLocation?.StopScheduledWork();
        AudioManager.Instance?.StopEnvironmentSound();
        request = null;
        TutorialController.Instance?.Reset();
        stage.Cover(LeaveFadeSeconds, () =>
        {
            stage.Clear();
            UIManager.Instance?.ShowMenu();
            AudioManager.Instance?.PlayMenuSound();
            stage.Uncover(LeaveFadeSeconds);
        });
    }

    // The stage is the game flow's, which may be built after the loader.
    protected override void Start() => stage = GameManager.Instance?.Stage;

    private IEnumerator ShowLevelRoutine()
    {
        while (request is null)
        {
            yield return Wait.Frame;
        }

        var pending = request;
        yield return pending;
        if (stage is null)
        {
            yield break;
        }

        if (pending.Asset is not { } fragment)
        {
            request = null;
            stage.StayForMissing($"The bonus room '{pending.Path}' cannot be shown: it does not exist.", LoadFadeSeconds, Ease.Linear);
            yield break;
        }

        currentLocation = stage.Show(fragment);
        UIManager.Instance?.HideMenu();
        stage.Uncover(LoadFadeSeconds, ease: Ease.Linear);
    }
}
