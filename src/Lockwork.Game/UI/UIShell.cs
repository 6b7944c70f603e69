using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.UI;
using Lockwork.Game.UI.Layout;

namespace Lockwork.Game.UI;

/// <summary>
/// Builds the UI root's layers on the game canvas. The menu pages are the shell's; what is on them
/// comes from the fragments "Pages/MainPage" and "Pages/LevelsPage" when they exist. On the main
/// page the UI root finds the language caption (a UI text on a node named <see cref="LangTextName"/>)
/// and the mute control (the first <see cref="IMuteIcon"/>).
/// </summary>
public static class UIShell
{
    public const string MainPageContent = "Pages/MainPage";
    public const string LevelsPageContent = "Pages/LevelsPage";
    public const string LangTextName = "LangText";

    /// <summary>The menu layer with both pages; the main page is the one visible at start.</summary>
    public static Node AddMenu(Node canvas, UIManager ui)
    {
        var menu = UIElements.Group(canvas, "Menu", Vector2.Zero, WindowFrame.ScreenSize);
        var main = AddPage(menu, "MainPage", UIManager.Page.MAIN, MainPageContent, previousPage: null);
        var levels = AddPage(menu, "LevelsPage", UIManager.Page.LEVELS, LevelsPageContent, previousPage: main);
        levels.Group.Alpha = 0f;
        levels.Node.SetActive(false);

        ui.uiMenu = menu;
        ui.pages = [main, levels];
        ui.currentPage = main;
        ui.langText = main.Node.FindDeep(LangTextName)?.GetComponent<UIText>();
        ui.muteButtonMainMenu = main.Node.GetComponentInChildren<IMuteIcon>(includeInactive: true) is Component mute ? mute.Node : null;
        ui.levelsController = levels.Node.GetComponentInChildren<UILevelsController>(includeInactive: true)
            ?? levels.Node.AddChild("Tower", new UILevelsController()).GetComponent<UILevelsController>();
        return menu;
    }

    /// <summary>The windows' parent with the dimming overlay under every window, then the alert banner over them.</summary>
    public static void AddWindowsAndAlert(Node canvas, UIManager ui)
    {
        var windows = UIElements.Group(canvas, "Windows", Vector2.Zero, WindowFrame.ScreenSize);
        ui.widgetsParent = windows;
        ui.windowsBlackHover = UIElements.Image(windows, "WindowsBlackHover", Vector2.Zero, WindowFrame.ScreenSize, color: UIPalette.Overlay);
        ui.windowsBlackHover.Node.SetActive(false);
        ui.alertPanel = AddAlert(canvas);
    }

    private static UIPage AddPage(Node menu, string name, UIManager.Page type, string contentPath, UIPage? previousPage)
    {
        var page = new UIPage { page = type, previousPage = previousPage };
        var node = UIElements.Group(menu, name, Vector2.Zero, WindowFrame.ScreenSize);
        node.Add(new CanvasGroup());
        node.Add(page);
        if (World.Current.Assets.Exists(contentPath))
        {
            World.Current.Assets.Instantiate(contentPath, node);
        }

        return page;
    }

    /// <summary>The alert banner, low over the floor: the rooms keep their clues (cards, sheets, tunes) up on the walls.</summary>
    private static AlertPanel AddAlert(Node canvas)
    {
        var root = UIElements.Group(canvas, "Alert", new Vector2(0f, -330f), new Vector2(440f, 110f));
        var pathImage = UIElements.Plate(root, "PathBg", new Vector2(0f, -6f), new Vector2(440f, 96f), UIPalette.WoodDark.WithAlpha(0.45f), UIPalette.WoodDark, 24f, 0f);
        var path = pathImage.Node;
        var banner = UIElements.Panel(root, "AlertBg", Vector2.Zero, new Vector2(420f, 96f));

        // The banner and its backing pass taps through to the room under them.
        banner.GetComponent<UIImage>()!.RaycastTarget = false;
        pathImage.RaycastTarget = false;
        var label = UIElements.Label(banner, "Message", "", Vector2.Zero, new Vector2(380f, 80f), 22f, UIPalette.Cream, bold: true);
        path.SetActive(false);
        banner.SetActive(false);
        return root.Add(new AlertPanel { label = label, alertBg = banner, pathBg = path });
    }
}
