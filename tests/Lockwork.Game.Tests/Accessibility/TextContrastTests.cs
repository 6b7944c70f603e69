using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Storage;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.Tests.Levels;
using Lockwork.Game.Tests.UI;
using Lockwork.Game.UI;
using SkiaSharp;

namespace Lockwork.Game.Tests.Accessibility;

/// <summary>
/// Every text a player reads stands out from what is drawn behind it: the frame is rendered with
/// and without its texts, and each text's colour is measured against the pixels under its glyphs.
/// </summary>
public sealed class TextContrastTests
{
    private const double Normal = 4.5;

    /// <summary>Bold text of 24 px and more reads at a lower contrast.</summary>
    private const double Large = 3.0;

    private const float SmallestText = 16f;

    /// <summary>Every menu screen and window, and a room with its top bar.</summary>
    public static TheoryData<string> Screens => [.. MenuScreenshotTests.Screens, .. WindowScreenshotTests.Windows, TopBar];

    private const string TopBar = "TopBar";

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_on_a_screen_is_large_enough_and_stands_out_from_its_background(string screen)
    {
        using var game = screen == "Tower40" ? LevelTowerTests.TowerAt(40) : new GameHost(Stocked());
        if (screen == TopBar)
        {
            game.ShowLevel(2);
        }
        else if (MenuScreenshotTests.Screens.Contains(screen))
        {
            MenuScreenshotTests.Open(game, screen);
        }
        else
        {
            WindowScreenshotTests.Open(game, screen);
        }

        game.Host.StepSeconds(2.5);

        // With a window open, only its texts are for reading: the rest lies dimmed behind it.
        var front = game.World.Root.SelfAndDescendants().LastOrDefault(node => node.ActiveInHierarchy && node.GetComponent<UIWindow>() is not null) ?? game.World.Root;
        ExpectReadable(game.World, screen, TextsUnder(front));
    }

    [Fact]
    public void The_compass_letters_of_room_71_are_large_enough_and_stand_out()
    {
        using var play = new RoomPlay().Enter(71);
        play.Shot("letters");
        var letters = play.Room.Node.SelfAndDescendants().Where(node => node.GetComponent<TextMesh>() is not null).ToArray();
        Assert.Equal(8, letters.Length);
        ExpectReadable(play.Game.World, "room 71", letters);
    }

    private static MemoryPreferenceStore Stocked()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PreferenceKeys.Balance, 120);
        return store;
    }

    /// <summary>The texts shown in the game frame (the advert strip is a band of its own below it).</summary>
    private static Node[] TextsUnder(Node root) =>
        [.. root.SelfAndDescendants().Where(node => node.ActiveInHierarchy && node.GetComponent<UIText>() is { Enabled: true, Text.Length: > 0 } && !InStrip(node))];

    private static bool InStrip(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is { Band: CanvasBand.Strip })
            {
                return true;
            }
        }

        return false;
    }

    private static void ExpectReadable(World world, string screen, Node[] texts)
    {
        Assert.NotEmpty(texts);
        var all = world.Root.SelfAndDescendants().SelectMany(node => node.Components).Where(c => c is UIText or TextMesh && c.Enabled).ToArray();

        // Still art moves to rasters at its exact scale over the first frames drawn: both pictures come after.
        var builder = new DrawListBuilder();
        for (var frame = 0; frame <= 2 || RasterWarmup.Of(world).IsBusy; frame++)
        {
            builder.Build(world, 480, 800);
        }

        using var shown = Render(world);
        Array.ForEach(all, text => text.Enabled = false);
        using var bare = Render(world);
        Array.ForEach(all, text => text.Enabled = true);

        var failures = new List<string>();
        foreach (var node in texts)
        {
            var (content, size, bold, rim, fill) = Describe(node);
            if (size < SmallestText - 0.01f)
            {
                failures.Add($"'{content}' ({node.Name}) is {size:0.#} px");
            }

            var needed = bold && size >= 24f ? Large : Normal;
            var contrast = rim is { } outline ? Ratio(fill, outline) : Measure(shown, bare, BoxOf(node, size, content));
            if (contrast is { } ratio && ratio < needed)
            {
                failures.Add($"'{content}' ({node.Name}) stands at {ratio:0.00}:1, needs {needed}:1");
            }
        }

        Assert.True(failures.Count == 0, $"{screen}: {string.Join("; ", failures)}");
    }

    private static (string Content, float Size, bool Bold, Color? Rim, Color Fill) Describe(Node node)
    {
        var scale = MathF.Abs(node.LossyScale.Y);
        if (node.GetComponent<UIText>() is { } ui)
        {
            return (ui.Text, ui.Fit.FontSize * scale, ui.Bold, ui.OutlineWidth >= 1.5f ? ui.OutlineColor : null, ui.Color);
        }

        var mesh = node.GetComponent<TextMesh>()!;
        return (mesh.Text, mesh.FontSize * scale, mesh.Bold, null, mesh.Color);
    }

    /// <summary>The frame's pixels round the text's centre, wide enough for its words.</summary>
    private static SKRectI BoxOf(Node node, float size, string content)
    {
        var centre = node.GetComponent<UIText>() is { } ui
            ? new Vector2(240f + node.Position.X, 400f - node.Position.Y) + RectOffset(ui)
            : Flip(Camera.Main!.WorldToScreen(node.Position));
        var half = node.GetComponent<UIText>() is not null
            ? (node.GetComponent<RectTransform>()!.Size * MathF.Abs(node.LossyScale.X) / 2f) + new Vector2(4f)
            : new Vector2(content.Length * size, size);
        return SKRectI.Round(new SKRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y));
    }

    private static Vector2 RectOffset(UIText text)
    {
        var (min, max) = text.Node.GetComponent<RectTransform>()!.LocalRect;
        var middle = (min + max) / 2f * MathF.Abs(text.Node.LossyScale.X);
        return new Vector2(middle.X, -middle.Y);
    }

    private static Vector2 Flip(Vector2 screen) => new(screen.X, Camera.DesignHeight - screen.Y);

    /// <summary>
    /// The glyphs are the pixels the text changed; its colour is what the strongest of them show, and
    /// the background what lies under each. The lowest quarter stands for the whole text.
    /// </summary>
    private static double? Measure(SKBitmap shown, SKBitmap bare, SKRectI box)
    {
        var glyphs = new List<(SKColor Text, SKColor Behind, int Change)>();
        for (var y = Math.Max(0, box.Top); y < Math.Min(shown.Height, box.Bottom); y++)
        {
            for (var x = Math.Max(0, box.Left); x < Math.Min(shown.Width, box.Right); x++)
            {
                var p = shown.GetPixel(x, y);
                var q = bare.GetPixel(x, y);
                var change = Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
                if (change > 30)
                {
                    glyphs.Add((p, q, change));
                }
            }
        }

        if (glyphs.Count < 8)
        {
            return null;
        }

        var cores = glyphs.OrderByDescending(g => g.Change).Take(Math.Max(4, glyphs.Count / 5)).ToArray();
        var ink = cores[cores.Length / 2].Text;
        var ratios = glyphs.Select(g => Ratio(ink, g.Behind)).Order().ToArray();
        return ratios[ratios.Length / 4];
    }

    private static double Ratio(SKColor a, SKColor b) => Ratio(Luminance(a.Red, a.Green, a.Blue), Luminance(b.Red, b.Green, b.Blue));

    private static double Ratio(Color a, Color b) => Ratio(Luminance(a.R * 255, a.G * 255, a.B * 255), Luminance(b.R * 255, b.G * 255, b.B * 255));

    private static double Ratio(double la, double lb) => (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);

    private static double Luminance(double r, double g, double b) => (0.2126 * Linear(r)) + (0.7152 * Linear(g)) + (0.0722 * Linear(b));

    private static double Linear(double channel)
    {
        var c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static SKBitmap Render(World world)
    {
        using var compositor = new SkiaCompositor();
        compositor.Compose(new DrawListBuilder().Build(world, 480, 800));
        return compositor.ToBitmap();
    }
}
