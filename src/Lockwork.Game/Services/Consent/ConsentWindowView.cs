using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using Lockwork.Game.Services.Scenes;
using Lockwork.Game.UI;

namespace Lockwork.Game.Services.Consent;

/// <summary>
/// The start-up scene's pieces: the consent window (a wooden panel with the notice on paper, the
/// accept and terms buttons, a small button for the ad network's privacy page) and the progress bar.
/// </summary>
public static class ConsentWindowView
{
    /// <summary>The accept button's node name (the desktop's smoke run presses it).</summary>
    public const string AcceptButtonName = "Accept";

    private static readonly Color Ink = Color.FromHex("#4a2c17");
    private static readonly Color Brass = Color.FromHex("#dca544");

    /// <summary>Builds the window under a canvas; it stays transparent until it has set its texts.</summary>
    public static VantorGDPR Build(Node canvas, SceneLoader sceneLoader)
    {
        var window = new VantorGDPR { sceneLoader = sceneLoader };
        var root = canvas.AddChild("GDPR", window, new CanvasGroup { Alpha = 0f }, new RectTransform(Camera.DesignWidth, Camera.DesignHeight));
        root.LocalPosition = new Vector3(0, 30, 0);

        root.AddChild("Panel", new UIImage("UI/panel"), new RectTransform(400, 520));
        root.AddChild("Paper", new UIImage("UI/paper") { RaycastTarget = false }, new RectTransform(340, 236)).LocalPosition = new Vector3(0, 102, 0);
        window.message = new UIText("", 22) { Color = Ink, RaycastTarget = false };
        // Clear of the paper's curled corner at the bottom right.
        root.AddChild("Message", window.message, new RectTransform(292, 180)).LocalPosition = new Vector3(0, 116, 0);

        window.btnAccept = AddButton(root, AcceptButtonName, nameof(GDPR.AcceptPolicy), window, new Vector2(300, 76), new Vector3(0, -58, 0), 26);
        window.btnAccept.Node.Parent!.Add(new DefaultButton());

        window.btnPolicy = AddButton(root, "Policy", nameof(GDPR.ShowPolicy), window, new Vector2(300, 60), new Vector3(0, -136, 0), 20);

        // The ad network's page has no caption of its own: a small brass "i" under the terms.
        var adsPolicy = AddButton(root, "AdsPolicy", nameof(VantorGDPR.ShowAdsPolicy), window, new Vector2(48, 48), new Vector3(0, -204, 0), 24, "UI/button_round");
        adsPolicy.Text = "<b>i</b>";
        return window;
    }

    /// <summary>The progress bar: a dark groove that fills with brass from the left, hidden until a load starts.</summary>
    public static Slider BuildProgressBar(Node canvas)
    {
        var slider = new Slider { Interactable = false };
        var bar = canvas.AddChild("ProgressBar", slider, new RectTransform(340, 26));
        bar.LocalPosition = new Vector3(0, -330, 0);
        bar.AddChild("Groove", new UIImage { Color = Color.FromHex("#2e2119"), CornerRadius = 13, OutlineColor = Brass, OutlineWidth = 3 }, new RectTransform(340, 26));
        var fill = new UIImage { Color = Brass, CornerRadius = 10, FillAmount = 0f };
        bar.AddChild("Fill", fill, new RectTransform(328, 16));
        slider.OnValueChanged += value => fill.FillAmount = value;
        bar.SetActive(false);
        return slider;
    }

    private static UIText AddButton(Node parent, string name, string action, GDPR window, Vector2 size, Vector3 position, float fontSize, string sprite = "UI/button_long")
    {
        var button = new Button();
        button.Bind(window, action);
        var node = parent.AddChild(name, new UIImage(sprite), button, new RectTransform(size.X, size.Y));
        node.LocalPosition = position;
        var caption = new UIText("", fontSize) { Color = Ink, RaycastTarget = false };
        // Inside the button's brass rim.
        node.AddChild("Caption", caption, new RectTransform(size.X - 44, size.Y - 16));
        return caption;
    }
}
