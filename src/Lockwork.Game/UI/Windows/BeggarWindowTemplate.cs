/*
 * Builds the node tree of a window with two pages and ties its buttons to one UIBeggarWindow by
 * method name. Build makes the frame first, then lays both pages over the same panel and stores
 * them on the window, which needs the references to tell them apart. Only the like page leaves
 * here active.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Game.UI.Layout;

namespace Lockwork.Game.UI.Windows;

/// <summary>The like/rate window: a question page, then a page that asks for a rating.</summary>
public static class BeggarWindowTemplate
{
    public const string Path = "Windows/BeggarWindow";

    private static readonly Vector2 PanelSize = new(380f, 340f);
    private static readonly Vector2 ChoiceSize = new(150f, 64f);

    [Fragment(Path)]
    public static Node Build()
    {
        var window = new UIBeggarWindow();
        // The question is the title: the rate title is too long for the plaque in some languages.
        var panel = WindowFrame.Build(window, "BeggarWindow", PanelSize, new Vector2(0f, 10f), titleKey: null).Panel;

        window.likePage = Page(panel, "LikePage", "LabelBeggarLike");
        UIElements.CaptionButton(window.likePage, "YesButton", new Vector2(-84f, -90f), ChoiceSize, "LabelYes", window, nameof(UIBeggarWindow.Like), green: true);
        // A "no" goes straight to the inherited Close, so the window's close actions run before it
        // leaves the stack.
        UIElements.CaptionButton(window.likePage, "NoButton", new Vector2(84f, -90f), ChoiceSize, "LabelNo", window, nameof(UIWindow.Close));

        window.ratePage = Page(panel, "RatePage", "LabelBeggarRate");
        // Star centres run from -84 (i = 0) to -84 + 4 * 42 = 84, so the row is centred; at 38
        // wide, neighbours are 4 apart.
        for (var i = 0; i < 5; i++)
        {
            UIElements.Image(window.ratePage, $"Star{i}", new Vector2(-84f + (i * 42f), -20f), new Vector2(38f), UISprites.Star).RaycastTarget = false;
        }

        UIElements.CaptionButton(window.ratePage, "RateButton", new Vector2(-84f, -100f), ChoiceSize, "LabelRateButton", window, nameof(UIBeggarWindow.Rate), green: true);
        UIElements.CaptionButton(window.ratePage, "LaterButton", new Vector2(84f, -100f), ChoiceSize, "LabelLater", window, nameof(UIWindow.Close));
        // Both pages fill the same area, so leaving this one active would show it together with
        // the question.
        window.ratePage.SetActive(false);
        return window.Node;
    }

    /// <summary>
    /// The page is as large as the panel and centred on it, so offsets given for its buttons count
    /// from the panel's middle.
    /// </summary>
    private static Node Page(Node panel, string name, string questionKey)
    {
        var page = UIElements.Group(panel, name, Vector2.Zero, PanelSize);
        var note = UIElements.Paper(page, "Question", new Vector2(0f, 50f), new Vector2(320f, 110f));
        UIElements.Label(note, "Text", questionKey, Vector2.Zero, new Vector2(290f, 96f), 26f, bold: true);
        return page;
    }
}
