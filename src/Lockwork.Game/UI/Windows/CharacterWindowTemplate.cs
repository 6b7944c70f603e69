/*
 * Builds the node tree of the keeper's window in code and fills the fields of its
 * UICharacterWindow as the parts appear. Build puts the window component on the root, adds the
 * keeper's picture, then lets two helpers each add a full-screen page under that root and return
 * it. Buttons are bound to the same window instance by method name, so the component has to exist
 * before the pages are built.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.UI;
using Lockwork.Game.UI.Layout;

namespace Lockwork.Game.UI.Windows;

/// <summary>The tower keeper: a speech bubble page and a rate page.</summary>
public static class CharacterWindowTemplate
{
    [Fragment("Windows/CharacterWindow")]
    public static Node Build()
    {
        var window = new UICharacterWindow();
        var root = new Node(UIManager.WIDGET_CHARACTER_WINDOW, new RectTransform(WindowFrame.ScreenSize.X, WindowFrame.ScreenSize.Y), new CanvasGroup(), window);
        window.charcher = UIElements.Image(root, "Keeper", new Vector2(-118f, -190f), new Vector2(210f, 320f), UISprites.Keeper).Node;
        // The array order fixes the indices: the message page is 0 and the rate page is 1, so
        // swapping the calls changes which page an index gives.
        window.pages = [BuildMessagePage(root, window), BuildRatePage(root, window)];
        return root;
    }

    private static Node BuildMessagePage(Node root, UICharacterWindow window)
    {
        var page = UIElements.Group(root, "MessagePage", Vector2.Zero, WindowFrame.ScreenSize);
        window.messageWrapper = UIElements.Group(page, "MessageWrapper", new Vector2(86f, 90f), new Vector2(UICharacterWindow.BubbleWidth, 120f));
        // Added before the bubble's plate, so the plate is drawn over it. The tail reaches up to
        // -53 and the plate down to -60, and that overlap of 7 hides the joint.
        UIElements.Image(window.messageWrapper, "Tail", new Vector2(-78f, -88f), new Vector2(60f, 70f), UISprites.BubbleTail).RaycastTarget = false;
        window.messageBg = UIElements.Plate(window.messageWrapper, "MessageBg", Vector2.Zero, new Vector2(UICharacterWindow.BubbleWidth, 120f), UIPalette.Paper, UIPalette.PaperEdge, 18f, 4f);
        window.messageText = UIElements.Text(window.messageWrapper, "MessageText", "", Vector2.Zero, new Vector2(UICharacterWindow.BubbleWidth - UICharacterWindow.BubblePadding, 100f), 22f);
        // Sits on the same node as the text component, so both window.label and window.messageText
        // lead to this one node.
        window.label = window.messageText.Node.Add(new UILabel());
        UIElements.RoundButton(page, "CloseButton", new Vector2(150f, -250f), 76f, UISprites.Next, window, nameof(UIWindow.Close)).Node.Add(new DefaultButton());
        return page;
    }

    private static Node BuildRatePage(Node root, UICharacterWindow window)
    {
        var page = UIElements.Group(root, "RatePage", Vector2.Zero, WindowFrame.ScreenSize);
        var panel = UIElements.Panel(page, "Panel", new Vector2(50f, 110f), new Vector2(340f, 330f));
        var note = UIElements.Paper(panel, "Note", new Vector2(0f, 62f), new Vector2(290f, 160f));
        UIElements.Label(note, "Title", "LabelRateTitle", new Vector2(0f, 46f), new Vector2(270f, 44f), 28f, bold: true);
        UIElements.Label(note, "Text", "LabelRateText", new Vector2(0f, -22f), new Vector2(270f, 90f), 20f);
        // Centres run from -84 to 84 in steps of 42 (-84, -42, 0, 42, 84), which keeps the row
        // centred on the panel; a different count needs a different start.
        for (var i = 0; i < 5; i++)
        {
            UIElements.Image(panel, $"Star{i}", new Vector2(-84f + (i * 42f), -42f), new Vector2(38f), UISprites.Star).RaycastTarget = false;
        }

        UIElements.CaptionButton(panel, "RateButton", new Vector2(0f, -100f), new Vector2(270f, 60f), "LabelRateButton", window, nameof(UICharacterWindow.Rate), UISprites.Star, green: true);
        // On a plate of its own: below the panel it lies over the room's art.
        var later = UIElements.Plate(page, "Later", new Vector2(50f, -112f), new Vector2(180f, 46f), UIPalette.WoodDark.WithAlpha(0.9f), UIPalette.BrassDark, 23f, 3f);
        UIElements.Label(later.Node, "Caption", "LabelLater", Vector2.Zero, new Vector2(160f, 40f), 22f, UIPalette.Cream);
        // Bound to the inherited Close, like the message page's button, so declining to rate also
        // runs the onClose actions before the window is taken off.
        later.Node.Add(new Button()).Bind(window, nameof(UIWindow.Close));
        return page;
    }
}
