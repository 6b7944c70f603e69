/*
 * Checks how the game picks, stores and changes its language. At start a language asked for in
 * StartOptions goes before the stored one, and the stored one before the system's; ChangeLanguage
 * then moves on in a ring from en-US to ru-RU to zh-CN and back. The tests compare the stored
 * preference, the loaded LocalizationTable and the visible texts, since all of them have to agree.
 * The language control's caption names the language the next tap would select, not the current
 * one.
 */
using Lockwork.Engine.Localization;
using Lockwork.Engine.Platform;
using Lockwork.Engine.Storage;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.UI;

public sealed class LanguageTests
{
    [Theory]
    [InlineData("uk-UA", "ru-RU")]
    [InlineData("be", "ru-RU")]
    [InlineData("ru-RU", "ru-RU")]
    [InlineData("zh-Hans", "zh-CN")]
    [InlineData("zh-TW", "zh-CN")]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-GB", "en-US")]
    [InlineData("", "en-US")]
    public void The_system_language_chooses_the_games_language(string system, string expected) =>
        Assert.Equal(expected, UIManager.LanguageForSystem(system));

    [Fact]
    public void The_first_start_on_a_ukrainian_system_stores_russian_and_offers_chinese_next()
    {
        using var game = new GameHost(systemLanguage: "uk-UA");
        var caption = AttachLanguageCaption(game);

        // uk-UA maps to ru-RU, and that is what must be stored, not the system's own code. The
        // caption then names the step after Russian, which is Chinese.
        Assert.Equal("ru-RU", game.Store.GetString(PreferenceKeys.Language));
        Assert.Equal("ru-RU", Table(game).Language);
        Assert.Equal("中国", caption.Text);
    }

    [Fact]
    public void A_language_asked_for_at_start_replaces_the_stored_one_and_is_kept()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(PreferenceKeys.Language, "en-US");

        // The short "ru" has to be widened to ru-RU. The stored en-US differs from it, so the
        // result shows which one won.
        using var game = new GameHost(store, services: world => world.Services.Set(new StartOptions(Language: "ru")));

        Assert.Equal("ru-RU", Table(game).Language);
        // Read from the saved snapshot, so the test covers what was saved and not just what was
        // set.
        Assert.Equal("ru-RU", store.SavedSnapshot()[PreferenceKeys.Language]);
    }

    [Fact]
    public void A_later_start_applies_the_stored_language_whatever_the_system_says()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(PreferenceKeys.Language, "zh-CN");

        // Stored and system language differ on purpose; if they were equal, the test could not
        // tell which was applied.
        using var game = new GameHost(store, systemLanguage: "ru-RU");

        Assert.Equal("zh-CN", Table(game).Language);
        Assert.Equal("zh-CN", game.Preferences.GetLang());
    }

    [Theory]
    [InlineData("en-US", "ru-RU", "中国")]
    [InlineData("ru-RU", "zh-CN", "EN")]
    [InlineData("zh-CN", "en-US", "RU")]
    [InlineData("fr-FR", "en-US", "RU")]
    public void A_tap_on_the_language_control_selects_the_next_language_and_names_the_one_after(string current, string next, string shown)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(PreferenceKeys.Language, current);
        using var game = new GameHost(store);
        var caption = AttachLanguageCaption(game);

        // From en-US one tap selects ru-RU and the caption moves on to 中国. A stored language
        // outside the ring, such as fr-FR, leads to en-US.
        game.UI.ChangeLanguage();

        Assert.Equal(next, game.Store.GetString(PreferenceKeys.Language));
        Assert.Equal(next, Table(game).Language);
        Assert.Equal(shown, caption.Text);
        Assert.Equal(["Tap"], game.PlayedEffects);
    }

    [Fact]
    public void Every_label_on_screen_changes_its_text_in_the_same_frame_as_the_language()
    {
        using var game = new GameHost();
        game.UI.ShowWindow(UIManager.WIDGET_REWARDED_WINDOW);
        game.Host.StepSeconds(0.5);
        var labels = game.World.Root.SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy)
            .SelectMany(n => n.GetComponents<UILabel>())
            .ToArray();
        // ToArray reads the texts now. A lazy query would run after the change and compare the new
        // texts with themselves.
        var english = labels.Select(Text).ToArray();
        // The rewarded window's four captions, the main page's two under it and the advert strip's.
        Assert.Equal(7, labels.Length);

        game.UI.ChangeLanguage();

        // No frame is stepped after ChangeLanguage, so a label that waited for its next update
        // would still show the old text here.
        Assert.All(labels, label => Assert.Equal(Table(game).Get(label.labelKey), Text(label)));
        // A fixed word is needed because the check above would also pass if neither the table nor
        // the labels had changed.
        Assert.Equal("Подсказка", Text(labels.First(l => l.labelKey == "LabelRewardedWindow_Hint")));
        // Zip pairs each new text with the English one of the same label. An unchanged text is
        // accepted only if it has no letters, as with an amount like "+20".
        Assert.DoesNotContain(labels.Select(Text).Zip(english), pair => pair.First == pair.Second && !IsLanguageNeutral(pair.First));
    }

    private static bool IsLanguageNeutral(string text) => text.All(c => !char.IsLetter(c));

    private static string Text(UILabel label) => label.Node.GetComponent<UIText>()!.Text;

    private static LocalizationTable Table(GameHost game) => game.World.Services.Get<LocalizationTable>();

    /// <summary>
    /// Attaches a caption of the test's own to langText. UpdateLangIcon fills it at once, which the
    /// first-start test relies on because it never changes the language afterwards.
    /// </summary>
    private static UIText AttachLanguageCaption(GameHost game)
    {
        var caption = game.World.Root.AddChild("LangText", new UIText()).GetComponent<UIText>()!;
        game.UI.langText = caption;
        game.UI.UpdateLangIcon();
        return caption;
    }
}
