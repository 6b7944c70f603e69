using Lockwork.Engine;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.UI;

public sealed partial class UIManager
{
    public const float PageFadeSeconds = 0.5f;

    /// <summary>The menu pages.</summary>
    public UIPage[] pages = [];

    /// <summary>The page shown now; the designer sets it to the page visible at start.</summary>
    public UIPage? currentPage;

    /// <summary>The page shown before the last switch.</summary>
    public UIPage? previousPage;

    /// <summary>The main page's mute control.</summary>
    public Node? muteButtonMainMenu;

    private bool uiLocked;

    public enum Page
    {
        MAIN = 0,
        LEVELS = 1,
    }

    /// <summary>Cross-fades to the page of the given type; ignored while a switch runs.</summary>
    public void SwitchPage(Page targetPageType)
    {
        if (uiLocked || currentPage is null)
        {
            return;
        }

        uiLocked = true;
        currentPage.Group.FadeTo(0f, PageFadeSeconds).OnComplete(() => previousPage?.Node.SetActive(false));
        previousPage = currentPage;
        UpdateMainMuteIcon();
        currentPage = pages.FirstOrDefault(p => p.page == targetPageType) ?? currentPage;
        currentPage.Node.SetActive(true);
        currentPage.Group.FadeTo(1f, PageFadeSeconds).OnComplete(() => uiLocked = false);
    }

    public void SwitchToMainPage() => SwitchPage(Page.MAIN);

    public void SwitchToLevelsPage()
    {
        PlayTap();
        SwitchPage(Page.LEVELS);
        promoLoader?.OnLoadPromoPage();
    }

    /// <summary>Goes to the page "back" leads to from the current one, if any.</summary>
    public void SwitchBack()
    {
        if (currentPage?.previousPage is not { } back)
        {
            return;
        }

        PlayTap();
        SwitchPage(back.page);
    }

    private void UpdateMainMuteIcon() => muteButtonMainMenu?.GetComponent<IMuteIcon>()?.UpdateMuteIconState();
}
