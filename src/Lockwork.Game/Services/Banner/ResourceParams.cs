namespace Lockwork.Game.Services.Banner;

/// <summary>What to fetch: a remote bundle by base address and bundle name.</summary>
public sealed class ResourceParams
{
    public string assetsBundleUrl = "";

    /// <summary>A name for the caller's own use.</summary>
    public string resourceName = "";

    /// <summary>The bundle's name and its key in the bundle cache.</summary>
    public string assetName = "";
}
