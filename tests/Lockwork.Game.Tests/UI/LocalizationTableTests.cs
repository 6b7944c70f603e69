using System.Text.Json;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Game.Hints;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.UI;

public sealed class LocalizationTableTests
{
    // Keys that code (not a template) puts on labels.
    private static readonly string[] CodeKeys =
    [
        "LabelSoundAlert", "LabelSoundAlertNoDevice", "LabelConnectionNotification", "LabelNoVideosAvailable", "LabelRewardedWindow_Hint",
        "LabelRewardedWindow_Walkthrough", "LabelSkip", "PhraseLastLevel",
    ];

    private static readonly string[] Languages = ["en", "ru", "zh"];

    [Fact]
    public void Every_key_used_by_a_template_or_the_code_has_a_text_in_every_language()
    {
        using var game = new GameHost();
        var keys = CodeKeys.Append(TopMenuController.Instance!.rewardedWindowTitleLabel).ToHashSet(StringComparer.Ordinal);
        keys.UnionWith(LabelKeys(game.World.Root));
        foreach (var path in AssetRegistry.DiscoveredPaths.Where(p => p.StartsWith("Windows/", StringComparison.Ordinal) || p.StartsWith("Pages/", StringComparison.Ordinal)))
        {
            var node = game.World.Assets.Instantiate(path)!;
            keys.UnionWith(LabelKeys(node));
            node.Destroy();
        }

        var table = ReadTable();
        var missing = keys.SelectMany(key => Languages.Where(lang => !HasText(table, key, lang)).Select(lang => $"{key} ({lang})")).ToArray();

        Assert.Empty(missing);
    }

    private static IEnumerable<string> LabelKeys(Node root) =>
        root.SelfAndDescendants().SelectMany(n => n.GetComponents<UILabel>()).Select(l => l.labelKey).Where(k => k.Length > 0);

    private static bool HasText(JsonElement table, string key, string language) =>
        table.TryGetProperty(key, out var texts) && texts.TryGetProperty(language, out var text) && text.GetString() is { Length: > 0 };

    private static JsonElement ReadTable()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(GameTexts.DefaultPath));
        return document.RootElement.Clone();
    }
}
