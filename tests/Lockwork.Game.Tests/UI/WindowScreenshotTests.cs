/*
 * Runs the game over an in-memory preference store, once per pairing of window and language, and
 * hands each opened window to ScreenshotReview for the caption check and the PNG. Open brings a
 * window up by the route its name needs: some by direct call, others by playing to the state that
 * shows them.
 */
using Lockwork.Engine.Storage;
using Lockwork.Game.Core;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.UI;

/// <summary>
/// Draws each window in each language (PNGs under screenshots/ in the test output, for review) and
/// checks that every caption on it is a translated text, not a key.
/// </summary>
public sealed class WindowScreenshotTests
{
    internal static readonly string[] Windows =
        [UIManager.WIDGET_WIN_WINDOW, UIManager.WIDGET_REWARDED_WINDOW, UIManager.WIDGET_SHOP_WINDOW, UIManager.WIDGET_SETTINGS_WINDOW, "CharacterMessage", "CharacterRate", "Alert"];

    public static TheoryData<string, string> Cases => ScreenshotReview.InEveryLanguage(Windows);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_caption_of_a_window_is_translated(string window, string language)
    {
        // Preferences go in before GameHost is built on the store, so the game finds the language
        // and balance already there.
        var store = new MemoryPreferenceStore();
        store.SetString(PreferenceKeys.Language, language);
        store.SetInt(PreferenceKeys.Balance, 120);
        using var game = new GameHost(store);
        Open(game, window);
        ScreenshotReview.CheckAndSave(game, window, language);
    }

    internal static void Open(GameHost game, string window)
    {
        // A name added to Windows without its own case falls to ShowWindow, as the rewarded, shop
        // and settings windows do.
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
