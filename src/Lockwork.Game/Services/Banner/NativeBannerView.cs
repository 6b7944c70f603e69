using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;

namespace Lockwork.Game.Services.Banner;

/// <summary>The house banner's nodes: a dimmed screen, the picture in a brass-trimmed frame, a close button.</summary>
public static class NativeBannerView
{
    /// <summary>Builds the banner under a canvas, hidden until it is shown.</summary>
    public static NativeBanner Build(Node canvas)
    {
        var banner = new NativeBanner();
        var root = canvas.AddChild("NativeBanner", banner, new RectTransform(Camera.DesignWidth, Camera.DesignHeight));

        // The dimmed screen also takes every tap meant for what lies under it.
        banner.bg = root.AddChild("Bg", new UIImage { Color = new Color(0.05f, 0.04f, 0.06f, 0.75f) }, new RectTransform(Camera.DesignWidth, Camera.DesignHeight));
        banner.wrapper = root.AddChild(new Node("Wrapper"));
        banner.wrapper.AddChild("Frame", new UIImage("UI/panel") { RaycastTarget = false }, new RectTransform(420, 600));

        banner.bunnerImg = new UIImage { PreserveAspect = true };
        var picture = new Button();
        picture.Bind(banner, nameof(NativeBanner.GoToLink));
        banner.wrapper.AddChild("Picture", banner.bunnerImg, picture, new RectTransform(372, 552));

        var close = new Button();
        close.Bind(banner, nameof(NativeBanner.Close));
        banner.wrapper.AddChild("Close", new UIImage("UI/button_close"), close, new RectTransform(72, 72)).LocalPosition = new Vector3(190, 282, 0);

        banner.bg.SetActive(false);
        banner.wrapper.SetActive(false);
        return banner;
    }

}
