using System.Collections;
using System.Globalization;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Tweening;
using Lockwork.Engine.UI;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Services;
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
    private UIImage? blackHover;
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
        if (blackHover is null)
        {
            return;
        }

        blackHover.Node.SetActive(true);
        request ??= World.Assets.LoadAsync(LevelPath(id));
        AudioManager.Instance?.StopMenuSound();
        Tween.Kill(blackHover);
        blackHover.FadeTo(1f, LoadFadeSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            StartRoutine(ShowLevelRoutine());
            FBManager.Instance?.LogTapBonusLevelEvent(id);
        });
    }

    public void PlaySoundOnClick() => AudioManager.Instance?.PlaySound(SoundNames.Tap);

    /// <summary>Fades to black, drops the bonus room and brings the menu back with its music.</summary>
    public void BackToMenu()
    {
        if (blackHover is not { } curtain)
        {
            return;
        }

        CurrentLocation?.StopScheduledWork();
        AudioManager.Instance?.StopEnvironmentSound();
        request = null;
        TutorialController.Instance?.Reset();
        curtain.Node.SetActive(true);
        Tween.Kill(curtain);
        curtain.FadeTo(1f, LeaveFadeSeconds).OnComplete(() =>
        {
            DestroyCurrentLocation();
            UIManager.Instance?.ShowMenu();
            AudioManager.Instance?.PlayMenuSound();
            curtain.FadeTo(0f, LeaveFadeSeconds).OnComplete(() => curtain.Node.SetActive(false));
        });
    }

    // The curtain is the game flow's, which may be built after the loader.
    protected override void Start() => blackHover = GameManager.Instance?.blackHover;

    private IEnumerator ShowLevelRoutine()
    {
        while (request is null)
        {
            yield return Wait.Frame;
        }

        var pending = request;
        yield return pending;
        if (blackHover is not { } curtain)
        {
            yield break;
        }

        if (pending.Asset is not { } fragment || GameManager.Instance is not { } game)
        {
            Log.Warning($"The bonus room '{pending.Path}' cannot be shown: it does not exist.");
            request = null;
            AudioManager.Instance?.PlayMenuSound();
            curtain.FadeTo(0f, LoadFadeSeconds).SetEase(Ease.Linear).OnComplete(() => curtain.Node.SetActive(false));
            yield break;
        }

        DestroyCurrentLocation();
        currentLocation = fragment.Instantiate(game.levelsContainer, System.Numerics.Vector3.Zero);
        World.Assets.ReleaseUnused();
        UIManager.Instance?.HideMenu();
        curtain.FadeTo(0f, LoadFadeSeconds).SetEase(Ease.Linear).OnComplete(() => curtain.Node.SetActive(false));
    }

    private void DestroyCurrentLocation()
    {
        if (currentLocation is { IsDestroyed: false } room)
        {
            room.SetActive(false);
            room.Destroy();
        }

        currentLocation = null;
    }
}
