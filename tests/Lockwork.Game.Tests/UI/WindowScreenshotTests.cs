using Lockwork.Engine.Storage;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.UI;

/// <summary>
/// Draws each window in each language (PNGs under screenshots/ in the test output, for review) and
/// checks that every caption on it is a translated text, not a key.
/// </summary>
public sealed class WindowScreenshotTests
{
    private static readonly string[] Windows =
        [UIManager.WIDGET_WIN_WINDOW, UIManager.WIDGET_REWARDED_WINDOW, UIManager.WIDGET_SHOP_WINDOW, "CharacterMessage", "CharacterRate", "Alert"];

    private static readonly string[] Languages = [PreferencesManager.LANGUAGE_EN, PreferencesManager.LANGUAGE_RU, PreferencesManager.LANGUAGE_CN];

    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var window in Windows)
            {
                foreach (var language in Languages)
                {
                    cases.Add(window, language);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_caption_of_a_window_is_translated(string window, string language)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(PreferenceKeys.Language, language);
        store.SetInt(PreferenceKeys.Balance, 120);
        using var game = new GameHost(store);
        Open(game, window);
        game.Host.StepSeconds(2.5);

        var labels = game.World.Root.SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy)
            .SelectMany(n => n.GetComponents<UILabel>())
            .ToArray();
        Assert.NotEmpty(labels);
        Assert.All(labels, label => Assert.NotEqual(label.labelKey, label.Node.GetComponent<UIText>()!.Text));

        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        game.Host.Screenshot(Path.Combine(folder, $"{window}_{language}.png"));
    }

    private static void Open(GameHost game, string window)
    {
        switch (window)
        {
            case UIManager.WIDGET_WIN_WINDOW:
                game.ShowLevel(7);
                game.CompleteRoom();
                break;
            case "CharacterMessage":
                game.UI.ShowCharacterWindow(default, default, "PhraseLastLevel", UICharacterPages.messagePage);
                break;
            case "CharacterRate":
                game.UI.ShowCharacterWindow(default, default, "", UICharacterPages.ratePage);
                break;
            case "Alert":
                game.ShowLevel(13);
                break;
            default:
                game.UI.ShowWindow(window);
                break;
        }
    }
}
