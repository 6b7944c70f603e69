/*
 * Checks the localization table against the keys the game puts on labels, in both directions, and
 * checks how coin counts read in it. UsedKeys gathers keys from a running GameHost, from the
 * window and page templates and from a hand-kept list, while ReadTable parses the JSON at
 * GameTexts.DefaultPath; the first test compares the two sets. The other tests start a host with a
 * chosen system language and read the finished text, either through GameTexts or from the win
 * window's caption.
 */
using System.Text.Json;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.UI;

public sealed class LocalizationTableTests
{
    // Keys that code (not a template) puts on labels.
    private static readonly string[] CodeKeys =
    [
        "LabelSoundAlert", "LabelSoundAlertNoDevice", "LabelConnectionNotification", "LabelNoVideosAvailable", "LabelRewardedWindow_Hint",
        "LabelRewardedWindow_Walkthrough", "LabelSkip", "PhraseLastLevel", GameServices.CannotOpenLinkLabel,
        "LabelAdvertTitle", "LabelAdvertBody", "LabelRewardedVideoTitle", "LabelRewardedVideoCountdown",
        ReplayButton.CaptionKey,
    ];

    private static readonly string[] Languages = ["en", "ru", "zh"];

    [Fact]
    public void Every_key_used_by_a_template_or_the_code_has_a_text_in_every_language_and_every_text_is_used()
    {
        using var game = new GameHost();
        var keys = UsedKeys(game);

        var table = ReadTable();
        // Each gap becomes a string such as "LabelSkip (ru)", so one failing run lists them all
        // instead of stopping at the first.
        var missing = keys.SelectMany(key => Languages.Where(lang => !HasText(table, key, lang)).Select(lang => $"{key} ({lang})")).ToArray();
        // A key that only code uses must be in CodeKeys, or it is reported here as unused.
        var unused = table.EnumerateObject().Select(entry => entry.Name).Where(key => !keys.Contains(key)).ToArray();

        Assert.Empty(missing);
        Assert.Empty(unused);
    }

    /// <summary>
    /// The noun follows the last digits: 1 and 21 take one form, 2 and 22 a second, 5 and 25 a
    /// third. 11 ends in 1 but takes the third form, so a rule that looks at the last digit alone
    /// would fail that case.
    /// </summary>
    [Theory]
    [InlineData(1, "+1 монета за видео")]
    [InlineData(2, "+2 монеты за видео")]
    [InlineData(5, "+5 монет за видео")]
    [InlineData(11, "+11 монет за видео")]
    [InlineData(21, "+21 монета за видео")]
    [InlineData(22, "+22 монеты за видео")]
    [InlineData(25, "+25 монет за видео")]
    public void The_video_offer_counts_its_coins_in_the_right_russian_form(int coins, string expected)
    {
        using var game = new GameHost(systemLanguage: "ru-RU");

        Assert.Equal(expected, GameTexts.Of(game.World).Format("LabelWinWatchVideo", coins));
    }

    [Theory]
    [InlineData("en-US", "+23 for a video")]
    [InlineData("ru-RU", "+23 монеты за видео")]
    [InlineData("zh-CN", "看视频 +23 金币")]
    public void The_win_window_offers_the_reward_it_pays(string language, string expected)
    {
        using var game = new GameHost(systemLanguage: language);
        var window = (UIWinWindow)game.UI.GetWidget(UIManager.WIDGET_WIN_WINDOW)!;
        game.UI.ShowWindow(UIManager.WIDGET_WIN_WINDOW);
        // Switched on by hand, so the caption can be read whether or not the host has a video to
        // offer.
        window.adBtnWrapper.SetActive(true);
        game.Host.Step();

        Assert.Equal(expected, window.adBtnWrapper.FindDeep("Caption")!.GetComponent<Lockwork.Engine.UI.UIText>()!.Text);
        // Ties the 23 written in the cases to UIWinWindow.adReward. The space after the number
        // stops "+23" from matching "+230", and the space added to the expected text allows for a
        // number at its very end.
        Assert.Contains($"+{UIWinWindow.adReward} ", expected + " ", StringComparison.Ordinal);
    }

    /// <summary>Every key a template, the scene or the code puts on a label.</summary>
    internal static HashSet<string> UsedKeys(GameHost game)
    {
        // The title key is read from the live TopMenuController, so the host must exist before
        // this method is called.
        var keys = CodeKeys.Append(TopMenuController.Instance!.rewardedWindowTitleLabel).ToHashSet(StringComparer.Ordinal);
        keys.UnionWith(LabelKeys(game.World.Root));
        foreach (var path in AssetRegistry.DiscoveredPaths.Where(p => p.StartsWith("Windows/", StringComparison.Ordinal) || p.StartsWith("Pages/", StringComparison.Ordinal)))
        {
            var node = game.World.Assets.Instantiate(path)!;
            // LabelKeys is lazy; UnionWith runs it to the end here, before the node is destroyed.
            keys.UnionWith(LabelKeys(node));
            node.Destroy();
        }

        return keys;
    }

    private static IEnumerable<string> LabelKeys(Node root) =>
        root.SelfAndDescendants().SelectMany(n => n.GetComponents<UILabel>()).Select(l => l.labelKey).Where(k => k.Length > 0);

    /// <summary>
    /// A missing key, a missing language, a JSON null and an empty string all count as having no
    /// text.
    /// </summary>
    private static bool HasText(JsonElement table, string key, string language) =>
        table.TryGetProperty(key, out var texts) && texts.TryGetProperty(language, out var text) && text.GetString() is { Length: > 0 };

    private static JsonElement ReadTable()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(GameTexts.DefaultPath));
        // The clone outlives the document, which is disposed on return; reading the plain
        // RootElement after that would throw.
        return document.RootElement.Clone();
    }
}
