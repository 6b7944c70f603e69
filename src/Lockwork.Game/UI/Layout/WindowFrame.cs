using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.UI;

namespace Lockwork.Game.UI.Layout;

/// <summary>The parts of a window built by <see cref="WindowFrame.Build"/>.</summary>
/// <param name="Root">The window's node: fills the windows' parent, carries the window and its canvas group.</param>
/// <param name="Panel">The wooden board in the middle; the window's contents go on it.</param>
/// <param name="Title">The title on the brass plaque over the board, when the window has one.</param>
/// <param name="CloseButton">The round close button on the board's top-right corner, when the window has one.</param>
public sealed record WindowParts(Node Root, Node Panel, UILabel? Title, Button? CloseButton);

/// <summary>
/// The frame every window shares: a full-screen root with the window component and a canvas group,
/// a wooden board framed in brass, a title plaque and a close button.
/// </summary>
public static class WindowFrame
{
    public const float CloseButtonSize = 64f;

    /// <summary>The size of the canvas, which every window fills.</summary>
    public static readonly Vector2 ScreenSize = new(480f, 800f);

    /// <summary>
    /// Builds the frame of <paramref name="window"/>. With a <paramref name="titleKey"/> the board gets
    /// a plaque; with a <paramref name="closeMethod"/> (a public method of the window) a close button.
    /// </summary>
    public static WindowParts Build(UIWindow window, string name, Vector2 panelSize, Vector2 panelPosition, string? titleKey, string? closeMethod = nameof(UIWindow.Close))
    {
        var root = new Node(name, new RectTransform(ScreenSize.X, ScreenSize.Y), new CanvasGroup(), window);
        var panel = UIElements.Panel(root, "Panel", panelPosition, panelSize);

        UILabel? title = null;
        if (titleKey is not null)
        {
            // Narrower when the close button sits on the board's corner beside it.
            var plaqueSize = new Vector2(MathF.Min(panelSize.X - (closeMethod is null ? 40f : 96f), 360f), 66f);
            var plaque = UIElements.Plate(panel, "TitlePlaque", new Vector2(0f, panelSize.Y / 2f), plaqueSize, UIPalette.Brass, UIPalette.BrassDark, 18f, 4f);
            plaque.RaycastTarget = false;
            title = UIElements.Label(plaque.Node, "Title", titleKey, Vector2.Zero, plaqueSize - new Vector2(24f, 8f), UIElements.TitleSize, UIPalette.Ink, bold: true);
            title.Node.GetComponent<UIText>()!.Wrap = false;
        }

        Button? close = null;
        if (closeMethod is not null)
        {
            var corner = (panelSize / 2f) - new Vector2(14f, 14f);
            close = UIElements.RoundButton(panel, EscapeKey.CloseButtonName, corner, CloseButtonSize, UISprites.Close, window, closeMethod);
        }

        return new WindowParts(root, panel, title, close);
    }
}
