using System.Numerics;
using Lockwork.Engine;

namespace Lockwork.Game.UI;

/// <summary>
/// The UI root. So far it keeps the window stack as names and the menu and top-bar switches,
/// and records alerts; nothing is drawn yet.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    public const string WIDGET_CHARACTER_WINDOW = "CharacterWindow";
    public const string WIDGET_WIN_WINDOW = "WinWindow";

    /// <summary>The level-select grid, refreshed on every return to the menu.</summary>
    public UILevelsController? levelsController;

    /// <summary>The in-level top bar, shown while a room is on screen.</summary>
    public Node? uiTopMenu;

    private readonly List<string> windowStack = [];
    private readonly List<string> shownAlerts = [];

    public bool IsMenuShown { get; private set; } = true;

    public bool IsTopMenuShown { get; private set; }

    /// <summary>Window names from the bottom of the stack to the top.</summary>
    public IReadOnlyList<string> OpenWindows => windowStack;

    public IReadOnlyList<string> ShownAlerts => shownAlerts;

    /// <summary>True while a character window is being opened.</summary>
    public bool CharacterIsBusy { get; private set; }

    /// <summary>The top window, or none.</summary>
    public string? GetCurrentWindow() => windowStack.Count > 0 ? windowStack[^1] : null;

    /// <summary>The game starts on the menu, without the top bar.</summary>
    protected override void Start() => SetTopMenuShown(false);

    public void ShowWindow(string name)
    {
        windowStack.Add(name);
        Log.Debug($"UI: window '{name}' opened.");
    }

    /// <summary>Closes the top window; without <paramref name="loadPrePage"/> every window goes.</summary>
    public void CloseWindow(bool loadPrePage)
    {
        if (windowStack.Count == 0)
        {
            return;
        }

        windowStack.RemoveAt(windowStack.Count - 1);
        if (!loadPrePage)
        {
            windowStack.Clear();
        }
    }

    /// <summary>Opens the character window; the two positions do not affect the layout.</summary>
    public void ShowCharacterWindow(Vector2 characterPosition, Vector2 messageWrapperPosition, string label, UICharacterPages page)
    {
        windowStack.Add(WIDGET_CHARACTER_WINDOW);
        UICharacterWindow.Instance?.ShowCharacter(characterPosition, messageWrapperPosition, label, page);
    }

    /// <summary>Opens the win window.</summary>
    public void ShowNextLevelButton() => ShowWindow(WIDGET_WIN_WINDOW);

    public void ShowAlert(string messageLabelKey)
    {
        shownAlerts.Add(messageLabelKey);
        Log.Debug($"UI: alert '{messageLabelKey}'.");
    }

    public void HideMenu() => IsMenuShown = false;

    public void ShowMenu() => IsMenuShown = true;

    public void HideTopMenu() => SetTopMenuShown(false);

    public void ShowTopMenu() => SetTopMenuShown(true);

    private void SetTopMenuShown(bool shown)
    {
        IsTopMenuShown = shown;
        uiTopMenu?.SetActive(shown);
    }
}
