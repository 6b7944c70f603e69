using Lockwork.Engine;
using Lockwork.Engine.Assets.Bundles;
using Lockwork.Engine.Rendering;

namespace Lockwork.Game.Services.Banner;

/// <summary>
/// A house banner as it comes in its bundle: the picture and the address it opens. In the
/// bundle's manifest: <c>{ "type": "NativeBannerParams", "link": "https://…", "bunnerSprite": "banner.png" }</c>.
/// </summary>
public sealed class NativeBannerParams
{
    public const string TypeName = nameof(NativeBannerParams);

    public string link = "";

    public RasterImage? bunnerSprite;

    /// <summary>The banner a bundle asset describes, or none (with a warning) when it lacks its link or picture.</summary>
    public static NativeBannerParams? FromAsset(BundleAsset asset, AssetBundle bundle)
    {
        var link = asset.Text(nameof(NativeBannerParams.link));
        var picture = asset.Text(nameof(NativeBannerParams.bunnerSprite)) is { } name ? bundle.Images.GetValueOrDefault(name) : null;
        if (string.IsNullOrWhiteSpace(link) || picture is null)
        {
            Log.Warning($"A {TypeName} in bundle version {bundle.Version} lacks its link or its picture; it is skipped.");
            return null;
        }

        return new NativeBannerParams { link = link, bunnerSprite = picture };
    }
}
