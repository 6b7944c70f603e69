using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Engine.UI;
using Lockwork.Game.Audio;
using Lockwork.Game.Bonus;
using Lockwork.Game.Core;

namespace Lockwork.Game.UI;

/// <summary>
/// The UI root over the rooms: the two menu pages, the modal windows on a stack behind a dimming
/// overlay, the alert banner and the language switch. The windows are loaded once at start-up and
/// only faded and (de)activated afterwards.
/// </summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    public const string WIDGET_PAUSE_WINDOW = "PauseWindow";
    public const string WIDGET_CHARACTER_WINDOW = "CharacterWindow";
    public const string WIDGET_SHOP_WINDOW = "StoreWindow";
    public const string WIDGET_REWARDED_WINDOW = "RewardedWindow";
    public const string WIDGET_WIN_WINDOW = "WinWindow";
    public const string WIDGET_SETTINGS_WINDOW = "SettingsWindow";
    public const string WIDGET_WALKTHROUGH_WINDOW = "WalkthroughWindow";

    public const float OverlayAlpha = 0.7f;
    public const float OverlayFadeSeconds = 0.5f;

    /// <summary>The windows by name, with their templates, in loading order.</summary>
    public static readonly IReadOnlyList<(string Name, string Path)> WindowTable =
    [
        (WIDGET_PAUSE_WINDOW, "Windows/PauseWindow"),
        (WIDGET_CHARACTER_WINDOW, "Windows/CharacterWindow"),
        (WIDGET_SHOP_WINDOW, "Windows/StoreWindow"),
        (WIDGET_REWARDED_WINDOW, "Windows/RewardedWindow"),
        (WIDGET_WIN_WINDOW, "Windows/WinWindow"),
        (WIDGET_SETTINGS_WINDOW, "Windows/SettingsWindow"),
        (WIDGET_WALKTHROUGH_WINDOW, "Windows/WalkthroughWindow"),
    ];

    /// <summary>The level-select grid, refreshed on every return to the menu.</summary>
    public UILevelsController? levelsController;

    /// <summary>The whole menu layer (both pages and their controls).</summary>
    public Node? uiMenu;

    /// <summary>The in-level top bar.</summary>
    public Node? uiTopMenu;

    public AlertPanel? alertPanel;

    public PromoLoader? promoLoader;

    /// <summary>The parent the windows are created under.</summary>
    public Node widgetsParent = null!;

    /// <summary>The dimming overlay behind open windows; inactive and clear while none is open.</summary>
    public UIImage windowsBlackHover = null!;

    private readonly Dictionary<string, UIWidget> widgets = new(StringComparer.Ordinal);
    private Stack<UIWindow>? windowsStack;

    /// <summary>True while <see cref="ShowCharacterWindow"/> runs.</summary>
    public bool CharacterIsBusy { get; private set; }

    /// <summary>The open windows, top first.</summary>
    public IEnumerable<UIWindow> OpenWindows => windowsStack ?? Enumerable.Empty<UIWindow>();

    /// <summary>The window loaded under a name, or none.</summary>
    public UIWidget? GetWidget(string name) => widgets.GetValueOrDefault(name);

    /// <summary>The top window, or none.</summary>
    public UIWindow? GetCurrentWindow() => windowsStack is { Count: > 0 } stack ? stack.Peek() : null;

    /// <summary>Opens a window on top of the stack; the one it covers stays on the stack, hidden.</summary>
    public void ShowWindow(string name)
    {
        PlayTap();
        windowsStack ??= new Stack<UIWindow>();
        if (widgets.GetValueOrDefault(name) is not UIWindow window)
        {
            return;
        }

        Push(window);
        window.Show();
        if (name == WIDGET_PAUSE_WINDOW && window is IMuteIcon pause)
        {
            pause.UpdateMuteIconState();
        }
    }

    /// <summary>Closes the top window; without <paramref name="loadPrePage"/> every window goes.</summary>
    public void CloseWindow(bool loadPrePage)
    {
        PlayTap();
        if (windowsStack is not { Count: > 0 } stack)
        {
            return;
        }

        stack.Pop().Hide();
        if (!loadPrePage)
        {
            // The windows below were hidden when they were covered.
            stack.Clear();
        }

        if (stack.TryPeek(out var below))
        {
            below.Show();
            return;
        }

        windowsBlackHover.FadeTo(0f, OverlayFadeSeconds).OnComplete(() => windowsBlackHover.Node.SetActive(false));
    }

    /// <summary>Opens the character window; the two positions do not affect the layout.</summary>
    public void ShowCharacterWindow(Vector2 characterPosition, Vector2 messageWrapperPosition, string label, UICharacterPages page)
    {
        if (CharacterIsBusy)
        {
            return;
        }

        CharacterIsBusy = true;

        // A fade-out still running from the last close ends now, so the overlay can fade in again.
        Tween.Complete(windowsBlackHover);
        windowsStack ??= new Stack<UIWindow>();
        if (widgets.GetValueOrDefault(WIDGET_CHARACTER_WINDOW) is UICharacterWindow window)
        {
            Push(window);
            window.ShowCharacter(characterPosition, messageWrapperPosition, label, page);
        }

        CharacterIsBusy = false;
    }

    /// <summary>Opens the win window.</summary>
    public void ShowNextLevelButton() => ShowWindow(WIDGET_WIN_WINDOW);

    public void HideNextLevelButton()
    {
    }

    public void ShowAlert(string messageLabelKey) => alertPanel?.ShowAlert(messageLabelKey);

    public void HideMenu() => uiMenu?.SetActive(false);

    public void ShowMenu()
    {
        uiMenu?.SetActive(true);
        UpdateMainMuteIcon();
    }

    public void HideTopMenu() => uiTopMenu?.SetActive(false);

    public void ShowTopMenu() => uiTopMenu?.SetActive(true);

    /// <summary>Opens the maker's page of games.</summary>
    public void OpenMoreGamesPage() => World.OpenUrl(World.Settings().DeveloperPageUrl);

    protected override void Start()
    {
        // The top bar's managers woke with the scene; the bar itself waits for the first room.
        HideTopMenu();
        LoadWindows();
        ChooseLanguage();
        UpdateLangIcon();
        promoLoader?.UpdatePromoTimer();
    }

    private static void PlayTap() => AudioManager.Instance?.PlaySound(SoundNames.Tap);

    private void LoadWindows()
    {
        foreach (var (name, path) in WindowTable)
        {
            if (World.Assets.Instantiate(path, widgetsParent) is not { } node)
            {
                continue;
            }

            if (node.GetComponent<UIWidget>() is not { } widget)
            {
                Log.Warning($"The window template '{path}' has no window component; it is left out.");
                node.Destroy();
                continue;
            }

            widget.Initialize();
            widgets[name] = widget;
        }
    }

    /// <summary>Hides the window it covers, brings the overlay in if needed, and pushes the window.</summary>
    private void Push(UIWindow window)
    {
        if (windowsStack!.TryPeek(out var covered))
        {
            covered.Hide();
        }

        // A fade-out still running from a close just before ends now, so the overlay can fade in again.
        Tween.Complete(windowsBlackHover);
        if (!windowsBlackHover.Node.ActiveSelf)
        {
            windowsBlackHover.Node.SetActive(true);
            windowsBlackHover.FadeTo(OverlayAlpha, OverlayFadeSeconds);
        }

        windowsStack.Push(window);
    }
}
