using Lockwork.Engine;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;

namespace Lockwork.Game.Services.Banner;

/// <summary>The house banner: a downloaded picture over a dimmed screen; tapping it follows its link.</summary>
public sealed class NativeBanner : Component
{
    public UIImage bunnerImg = null!;

    /// <summary>The dimming background.</summary>
    public Node bg = null!;

    /// <summary>The banner's content: the picture and its close control.</summary>
    public Node wrapper = null!;

    /// <summary>The banner on show, or none.</summary>
    public NativeBannerParams? param { get; private set; }

    public void ShowBanner(NativeBannerParams param)
    {
        this.param = param;
        Node.SetActive(true);
        bg.SetActive(true);
        wrapper.SetActive(true);
        bunnerImg.Picture = param.bunnerSprite;
    }

    /// <summary>Bound to the picture: opens the banner's address, then hides the banner.</summary>
    public void GoToLink()
    {
        if (param is not null)
        {
            World.OpenUrl(param.link);
        }

        Node.SetActive(false);
    }

    /// <summary>Bound to the close control: hides the banner without following it.</summary>
    public void Close() => Node.SetActive(false);
}
