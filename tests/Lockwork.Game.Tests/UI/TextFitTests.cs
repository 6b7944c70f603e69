/*
 * Checks that the game's texts fit the boxes they are shown in, and pins down how UIText shrinks,
 * wraps and overflows. Placements pairs labels with the keys they may carry, from the scene, from
 * templates and from code; the first test puts the text of each pair into its label in each
 * language and reads UIText.Fit. ReadKeys lists the keys of the table file, so that a text with no
 * placement also fails the test.
 */
using System.Numerics;
using System.Text.Json;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Services.Desktop;
using Lockwork.Game.UI;
using Lockwork.Game.UI.Layout;

namespace Lockwork.Game.Tests.UI;

public sealed class TextFitTests
{
    private static readonly string[] Languages = ["en", "ru", "zh"];

    [Fact]
    public void Every_text_of_every_window_fits_its_box_in_every_language()
    {
        using var game = new GameHost();
        var table = GameTexts.Of(game.World);
        var placements = Placements(game);
        var overflows = new List<string>();
        foreach (var language in Languages)
        {
            table.SetLanguage(language);
            foreach (var (label, key) in placements)
            {
                var text = label.Node.GetComponent<UIText>()!;
                // A label with format arguments is measured with them filled in, since the
                // finished text is what has to fit.
                text.Text = label.formatArgs.Length == 0 ? table.Get(key) : table.Format(key, label.formatArgs);
                // Overflows are collected rather than asserted one by one, so a single run names
                // every text, language and node path that needs attention.
                if (text.Fit.Overflows)
                {
                    overflows.Add($"{key} ({language}) in {PathOf(label.Node)}");
                }
            }
        }

        var laidOut = placements.Select(p => p.Key).ToHashSet(StringComparer.Ordinal);
        // Catches a table key that no pair covers. A new text that only code puts on a label has
        // to be added in Placements, or this list is no longer empty.
        var neverLaidOut = ReadKeys().Where(key => !laidOut.Contains(key)).ToArray();

        Assert.Empty(overflows);
        Assert.Empty(neverLaidOut);
    }

    /// <summary>
    /// The box is 200 by 60 and the font starts at 32. One word stays at 32, two words shrink on
    /// one line to between 16 and 31, four words wrap at 16 or more, and twelve words still
    /// overflow at the floor of 16.
    /// </summary>
    [Fact]
    public void A_caption_shrinks_to_the_floor_before_it_wraps_and_wraps_only_below_it()
    {
        using var game = new GameHost();
        var node = game.World.Root.AddChild("Caption", new RectTransform(200f, 60f));
        var text = node.Add(new UIText("Lockwork", 32f) { Wrap = false });
        var fullSize = text.Fit;

        text.Text = "Lockwork Lockwork";
        var shrunk = text.Fit;
        text.Text = "Lockwork Lockwork Lockwork Lockwork";
        var wrapped = text.Fit;
        text.Text = string.Join(' ', Enumerable.Repeat("Lockwork", 12));
        var overflowing = text.Fit;

        Assert.Equal(new TextFit(32f, false, false), fullSize);
        Assert.InRange(shrunk.FontSize, 16f, 31f);
        Assert.False(shrunk.Wrap);
        Assert.True(wrapped is { Wrap: true, Overflows: false, FontSize: >= 16f }, $"{wrapped}");
        Assert.Equal(new TextFit(16f, true, true), overflowing);
    }

    /// <summary>Every label of the scene with its own key, and the labels code fills with each key it may put there.</summary>
    private static List<(UILabel Label, string Key)> Placements(GameHost game)
    {
        // The windows the scene does not hold from the start are laid out from their templates.
        // So are the stand-in adverts, an interstitial and a rewarded video side by side.
        var adverts = game.World.Add(new Node("AdvertLayouts", new Canvas()));
        // The callbacks do nothing because the adverts are only measured here, not played through.
        AdOverlays.Interstitial(adverts, () => { });
        AdOverlays.RewardedVideo(adverts, LocalAdNetwork.RewardedVideoSeconds, _ => { });
        game.Host.Step();
        // Windows in UIManager.WindowTable are left out because the scene already holds them under
        // the root, which is prepended; instantiating them again would only measure the same
        // layouts twice.
        var roots = AssetRegistry.DiscoveredPaths
            .Where(path => path.StartsWith("Windows/", StringComparison.Ordinal) && !UIManager.WindowTable.Any(entry => entry.Path == path))
            .Select(path => game.World.Assets.Instantiate(path)!)
            .Prepend(game.World.Root);
        // ToList runs the lazy chain once. Walking it again would instantiate the templates again
        // and give different labels.
        var placements = roots.SelectMany(root => root.SelfAndDescendants())
            .SelectMany(n => n.GetComponents<UILabel>())
            .Where(l => l.labelKey.Length > 0)
            .Select(l => (l, l.labelKey))
            .ToList();
        var alert = game.UI.alertPanel!.label;
        // One label is paired with several keys, because code swaps the text in the same box and
        // the longest one has to fit too.
        placements.AddRange(new[] { "LabelSoundAlert", "LabelSoundAlertNoDevice", "LabelConnectionNotification", "LabelNoVideosAvailable", GameServices.CannotOpenLinkLabel }.Select(key => (alert, key)));
        placements.Add((UICharacterWindow.Instance!.label, "PhraseLastLevel"));
        var rewardedTitle = ((UIRewardedWindow)game.UI.GetWidget(UIManager.WIDGET_REWARDED_WINDOW)!).titleLabel;
        placements.AddRange(new[] { "LabelRewardedWindow_Hint", "LabelRewardedWindow_Walkthrough", "LabelSkip" }.Select(key => (rewardedTitle, key)));

        // The tune rooms' play-again caption, in the box of its paper strip.
        var playAgain = UIElements.Label(adverts, "PlayAgainCaption", ReplayButton.CaptionKey, Vector2.Zero, ReplayButton.CaptionBox, ReplayButton.CaptionSize, bold: true);
        // With Wrap off the text shrinks before it wraps, as the caption test above shows.
        playAgain.Node.GetComponent<UIText>()!.Wrap = false;
        placements.Add((playAgain, ReplayButton.CaptionKey));
        return placements;
    }

    private static string[] ReadKeys()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(GameTexts.DefaultPath));
        // The names are copied into an array before the document is disposed.
        return [.. document.RootElement.EnumerateObject().Select(entry => entry.Name)];
    }

    /// <summary>
    /// Builds the path from the root down by recursing through the parents, for example
    /// "Root/Window/Caption", so that nodes sharing a name can be told apart in a failure.
    /// </summary>
    private static string PathOf(Node node) => node.Parent is null ? node.Name : $"{PathOf(node.Parent)}/{node.Name}";
}
