using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using Lockwork.Game.UI;

namespace Lockwork.Game.Services.Desktop;

/// <summary>The stand-in adverts as canvas nodes: the bottom banner strip and the two full-screen overlays.</summary>
internal static class AdOverlays
{
    public const string CloseButtonName = "Close";

    /// <summary>The video's caption; "{0}" in it is the seconds left.</summary>
    public const string CountdownLabel = "LabelRewardedVideoCountdown";

    private static readonly Color Shade = new(0.05f, 0.04f, 0.03f, 0.9f);
    private static readonly Color Card = Color.FromHex("#F3E6C8");
    private static readonly Color Ink = Color.FromHex("#3B2A1A");
    private static readonly Color Strip = Color.FromHex("#2E2418");
    private static readonly Color Brass = Color.FromHex("#C9A24A");

    /// <summary>The banner filling the strip canvas <paramref name="strip"/>.</summary>
    public static Node Banner(Node strip)
    {
        var banner = Box(strip, "Banner", new Vector2(Camera.DesignWidth, Camera.StripHeight), Vector2.Zero, Strip);
        var text = Text(banner, "LabelAdvertBanner", new Vector2(460f, Camera.StripHeight), Vector2.Zero, 20f);
        text.Color = Brass;
        return banner;
    }

    /// <summary>A full-screen advert with a close button; <paramref name="onClose"/> runs once it is closed.</summary>
    public static Node Interstitial(Node layer, Action onClose)
    {
        var overlay = FullScreen(layer, "Interstitial");
        var card = Box(overlay, "Card", new Vector2(400f, 520f), Vector2.Zero, Card, corner: 24f);
        Text(card, "LabelAdvertTitle", new Vector2(360f, 60f), new Vector2(0f, 190f), 32f).Bold = true;
        Text(card, "LabelAdvertBody", new Vector2(340f, 200f), Vector2.Zero, 22f);
        // The overlay is destroyed before the callback runs, so code that reacts to the closing,
        // such as opening another screen, does not run ahead of the removal.
        CloseButton(card, new Vector2(170f, 230f), () =>
        {
            overlay.Destroy();
            onClose();
        });
        return overlay;
    }

    /// <summary>A countdown "video" that pays only when it runs to the end; the close button stops it early.</summary>
    public static RewardedVideoCountdown RewardedVideo(Node layer, float seconds, Action<bool> onClosed)
    {
        var overlay = FullScreen(layer, "RewardedVideo");
        var card = Box(overlay, "Card", new Vector2(400f, 520f), Vector2.Zero, Card, corner: 24f);
        Text(card, "LabelRewardedVideoTitle", new Vector2(360f, 60f), new Vector2(0f, 190f), 32f).Bold = true;
        // Text returns the UIText, but the countdown needs the UILabel that holds the "{0}"
        // caption. Text adds both to the same node, so the lookup through Node finds it.
        var countdown = Text(card, CountdownLabel, new Vector2(340f, 120f), new Vector2(0f, 20f), 26f).Node.GetComponent<UILabel>()!;
        Box(card, "Track", new Vector2(320f, 20f), new Vector2(0f, -120f), Ink.WithAlpha(0.25f), corner: 10f);
        // Has the same size and position as the faint track, so the two line up exactly; its image
        // goes to the countdown component.
        var bar = Box(card, "Progress", new Vector2(320f, 20f), new Vector2(0f, -120f), Brass, corner: 10f).GetComponent<UIImage>()!;
        var video = overlay.Add(new RewardedVideoCountdown(seconds, countdown, bar, onClosed));
        // Closes through the component with finished set to false, rather than calling onClosed
        // here, so an early stop is marked as not watched to the end.
        CloseButton(card, new Vector2(170f, 230f), () => video.Close(finished: false));
        return video;
    }

    private static Node FullScreen(Node layer, string name) =>
        Box(layer, name, new Vector2(480f, 800f), Vector2.Zero, Shade);

    /// <summary>
    /// Position is an offset from the parent, and a corner of 0 leaves the rectangle square.
    /// </summary>
    private static Node Box(Node parent, string name, Vector2 size, Vector2 position, Color color, float corner = 0f)
    {
        var node = parent.AddChild(name, new RectTransform(size.X, size.Y), new UIImage { Color = color, CornerRadius = corner });
        node.LocalPosition = new Vector3(position, 0f);
        return node;
    }

    /// <summary>A caption in the player's language: <paramref name="labelKey"/> of the texts table.</summary>
    private static UIText Text(Node parent, string labelKey, Vector2 size, Vector2 position, float fontSize)
    {
        // Starts empty because the UILabel added below carries the key for the words. Raycasts are
        // off so that the caption does not catch taps meant for what lies under it.
        var text = new UIText("", fontSize) { Color = Ink, RaycastTarget = false };
        var node = parent.AddChild("Text", new RectTransform(size.X, size.Y), text);
        node.LocalPosition = new Vector3(position, 0f);
        node.Add(new UILabel { labelKey = labelKey });
        return text;
    }

    /// <summary>
    /// Callers pass (170, 230) on a 400 by 520 card: half of 64 is 32, so the button reaches 202
    /// and 262, 2 units past the card's edges at 200 and 260.
    /// </summary>
    private static void CloseButton(Node parent, Vector2 position, Action onClick)
    {
        var button = new Button();
        button.OnClick += onClick;
        parent.AddChild(CloseButtonName, new RectTransform(64f, 64f), new UIImage("UI/button_close"), button).LocalPosition = new Vector3(position, 0f);
    }
}
