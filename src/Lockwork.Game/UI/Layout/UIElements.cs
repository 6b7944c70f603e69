using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;

namespace Lockwork.Game.UI.Layout;

/// <summary>
/// Builders for the pieces every menu and window is made of, so that all of them share one look:
/// wooden panels with brass trim, cream paper, brass buttons with an icon or a caption, and
/// localised labels. Positions and sizes are canvas units in the parent's space.
/// </summary>
public static class UIElements
{
    public const float CaptionSize = 24f;
    public const float TitleSize = 32f;

    // Below this a board is a strip (the alert) and the grain line would cross its text.
    private const float MinGrainedHeight = 200f;

    /// <summary>A bare rectangle node (a parent for a group of elements).</summary>
    public static Node Group(Node parent, string name, Vector2 position, Vector2 size)
    {
        var node = parent.AddChild(name, new RectTransform(size.X, size.Y));
        node.LocalPosition = new Vector3(position, 0f);
        return node;
    }

    /// <summary>A sprite, or with no sprite a flat rounded rectangle.</summary>
    public static UIImage Image(Node parent, string name, Vector2 position, Vector2 size, string? sprite = null, Color? color = null)
    {
        var image = new UIImage(sprite) { Color = color ?? Color.White, PreserveAspect = sprite is not null };
        Group(parent, name, position, size).Add(image);
        return image;
    }

    /// <summary>A rounded rectangle with an outline.</summary>
    public static UIImage Plate(Node parent, string name, Vector2 position, Vector2 size, Color fill, Color outline, float radius, float outlineWidth = 4f)
    {
        var plate = Image(parent, name, position, size, color: fill);
        plate.CornerRadius = radius;
        plate.OutlineColor = outline;
        plate.OutlineWidth = outlineWidth;
        return plate;
    }

    /// <summary>A wooden board framed in brass; children go on the returned node.</summary>
    public static Node Panel(Node parent, string name, Vector2 position, Vector2 size)
    {
        var panel = Plate(parent, name, position, size, UIPalette.WoodDark, UIPalette.BrassDark, 26f, 5f).Node;
        Plate(panel, "Trim", Vector2.Zero, size - new Vector2(12f), UIPalette.Wood, UIPalette.Brass, 21f, 3f);
        if (size.Y >= MinGrainedHeight)
        {
            Plate(panel, "Grain", new Vector2(0f, (size.Y / 2f) - 40f), new Vector2(size.X - 44f, 8f), UIPalette.WoodLight.WithAlpha(0.5f), UIPalette.WoodLight, 4f, 0f);
        }

        DisableRaycasts(panel);
        panel.GetComponent<UIImage>()!.RaycastTarget = true;
        return panel;
    }

    /// <summary>A sheet of cream paper for text.</summary>
    public static Node Paper(Node parent, string name, Vector2 position, Vector2 size) =>
        Plate(parent, name, position, size, UIPalette.Paper, UIPalette.PaperEdge, 12f, 3f).Node;

    /// <summary>A text whose caption is the localised text of <paramref name="labelKey"/>.</summary>
    public static UILabel Label(Node parent, string name, string labelKey, Vector2 position, Vector2 size, float fontSize = CaptionSize, Color? color = null, bool bold = false)
    {
        var text = Text(parent, name, "", position, size, fontSize, color, bold);
        return text.Node.Add(new UILabel { labelKey = labelKey });
    }

    /// <summary>A text with a fixed caption (numbers, language codes).</summary>
    public static UIText Text(Node parent, string name, string caption, Vector2 position, Vector2 size, float fontSize = CaptionSize, Color? color = null, bool bold = false)
    {
        var text = new UIText(caption, fontSize) { Color = color ?? UIPalette.Ink, Bold = bold, RaycastTarget = false };
        Group(parent, name, position, size).Add(text);
        return text;
    }

    /// <summary>A round brass button (a "UI/button_…" sprite) calling <paramref name="methodName"/> of <paramref name="target"/>.</summary>
    public static Button RoundButton(Node parent, string name, Vector2 position, float diameter, string sprite, Component target, string methodName, string? argument = null) =>
        Bind(Image(parent, name, position, new Vector2(diameter), sprite).Node, target, methodName, argument);

    /// <summary>A round brass button that runs <paramref name="onClick"/> (for managers that exist only once the scene runs).</summary>
    public static Button RoundButton(Node parent, string name, Vector2 position, float diameter, string sprite, Action onClick) =>
        WithAction(Image(parent, name, position, new Vector2(diameter), sprite).Node, onClick);

    /// <summary>A wide brass (or green) button with a localised caption and an optional round button picture on its left.</summary>
    public static Button CaptionButton(Node parent, string name, Vector2 position, Vector2 size, string labelKey, Component target, string methodName, string? icon = null, bool green = false) =>
        Bind(CaptionPlate(parent, name, position, size, labelKey, icon, green), target, methodName, null);

    /// <summary>A wide caption button that runs <paramref name="onClick"/> (for managers that exist only once the scene runs).</summary>
    public static Button CaptionButton(Node parent, string name, Vector2 position, Vector2 size, string labelKey, Action onClick, string? icon = null, bool green = false) =>
        WithAction(CaptionPlate(parent, name, position, size, labelKey, icon, green), onClick);

    private static Node CaptionPlate(Node parent, string name, Vector2 position, Vector2 size, string labelKey, string? icon, bool green)
    {
        var fill = green ? UIPalette.Green : UIPalette.Brass;
        var edge = green ? UIPalette.GreenDark : UIPalette.BrassDark;
        var plate = Plate(parent, name, position, size, fill, edge, size.Y / 2f, 4f);
        var textLeft = 12f;
        if (icon is not null)
        {
            var iconSize = size.Y * 0.8f;
            Image(plate.Node, "Icon", new Vector2((-size.X / 2f) + (size.Y * 0.55f), 0f), new Vector2(iconSize), icon).RaycastTarget = false;
            textLeft = size.Y * 0.9f;
        }

        var captionWidth = size.X - textLeft - 14f;
        var caption = Label(plate.Node, "Caption", labelKey, new Vector2((-size.X / 2f) + textLeft + (captionWidth / 2f), 0f), new Vector2(captionWidth, size.Y), CaptionSize, green ? UIPalette.Cream : UIPalette.Ink, bold: true);
        caption.Node.GetComponent<UIText>()!.Wrap = false;
        return plate.Node;
    }

    private static Button WithAction(Node node, Action onClick)
    {
        var button = node.Add(new Button());
        button.OnClick += onClick;
        return button;
    }

    private static Button Bind(Node node, Component target, string methodName, string? argument)
    {
        var button = node.Add(new Button());
        button.Bind(target, methodName, argument);
        return button;
    }

    private static void DisableRaycasts(Node root)
    {
        foreach (var graphic in root.SelfAndDescendants().SelectMany(n => n.GetComponents<UIGraphic>()))
        {
            graphic.RaycastTarget = false;
        }
    }
}
