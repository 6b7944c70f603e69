using Lockwork.Engine.UI;
using Lockwork.Game.UI;
using Lockwork.Game.UI.Windows;

namespace Lockwork.Game.Tests.UI;

/// <summary>
/// Draws the menu pages and the menu's windows in each language (PNGs under screenshots/ in the
/// test output, for review) and checks that every caption on screen is a translated text.
/// </summary>
public sealed class MenuScreenshotTests
{
    internal static readonly string[] Screens =
        ["MainPage", "MainPageMenu", "TowerFresh", "Tower40", "PauseWindow", "LastLevelWindow", "BeggarLike", "BeggarRate"];

    public static TheoryData<string, string> Cases => ScreenshotReview.InEveryLanguage(Screens);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_caption_of_a_menu_screen_is_translated(string screen, string language)
    {
        using var game = screen == "Tower40" ? LevelTowerTests.TowerAt(40) : new GameHost();
        game.Preferences.SetLang(language);
        Open(game, screen);
        ScreenshotReview.CheckAndSave(game, screen, language);
    }

    internal static void Open(GameHost game, string screen)
    {
        switch (screen)
        {
            case "MainPageMenu":
                game.Host.Click(game.World.Root.FindDeep("MenuButton")!);
                break;
            case "TowerFresh":
                game.UI.SwitchToLevelsPage();
                break;
            case "PauseWindow":
                game.ShowLevel(2);
                game.UI.ShowWindow(UIManager.WIDGET_PAUSE_WINDOW);
                break;
            case "LastLevelWindow":
                Reveal(game, LastLevelWindowTemplate.Path);
                break;
            case "BeggarLike" or "BeggarRate":
                var beggar = (UIBeggarWindow)Reveal(game, BeggarWindowTemplate.Path);
                if (screen == "BeggarRate")
                {
                    beggar.Like();
                }

                break;
        }
    }

    /// <summary>Loads a window that the shell does not load itself and shows it over the menu.</summary>
    private static UIWindow Reveal(GameHost game, string path)
    {
        game.UI.windowsBlackHover.Node.SetActive(true);
        game.UI.windowsBlackHover.Color = game.UI.windowsBlackHover.Color.WithAlpha(UIManager.OverlayAlpha);
        var window = game.World.Assets.Instantiate(path, game.UI.widgetsParent)!.GetComponent<UIWindow>()!;
        window.Initialize();
        window.Node.SetActive(true);
        window.Node.GetComponent<CanvasGroup>()!.Alpha = 1f;
        window.Show();
        return window;
    }
}
