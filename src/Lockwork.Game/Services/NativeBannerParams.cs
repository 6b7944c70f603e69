namespace Lockwork.Game.Services;

/// <summary>A house banner as it comes in its bundle: the picture and the address it opens.</summary>
public sealed class NativeBannerParams
{
    public string link = "";

    public string bunnerSprite = "";
}
