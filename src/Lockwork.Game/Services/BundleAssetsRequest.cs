namespace Lockwork.Game.Services;

/// <summary>A completed load of every asset of a bundle.</summary>
public sealed class BundleAssetsRequest(IReadOnlyList<object> allAssets)
{
    public IReadOnlyList<object> allAssets { get; } = allAssets;
}
