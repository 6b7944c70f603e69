using Lockwork.Engine;
using Lockwork.Engine.Assets.Bundles;

namespace Lockwork.Game.Services.Banner;

/// <summary>A completed load of every asset of a bundle: its images, then its data assets as the game's own objects.</summary>
public sealed class BundleAssetsRequest(IReadOnlyList<object> allAssets)
{
    public IReadOnlyList<object> allAssets { get; } = allAssets;

    /// <summary>Loads everything in a bundle; data assets of a type the game does not know are skipped with a warning.</summary>
    public static BundleAssetsRequest LoadAll(AssetBundle bundle)
    {
        var assets = new List<object>(bundle.Images.Values);
        foreach (var asset in bundle.Assets)
        {
            switch (asset.Type)
            {
                case NativeBannerParams.TypeName:
                    if (NativeBannerParams.FromAsset(asset, bundle) is { } banner)
                    {
                        assets.Add(banner);
                    }

                    break;
                default:
                    Log.Warning($"Bundle version {bundle.Version} holds an asset of unknown type '{asset.Type}'; it is skipped.");
                    break;
            }
        }

        return new BundleAssetsRequest(assets);
    }
}
