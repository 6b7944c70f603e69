using Lockwork.Engine;

namespace Lockwork.Game.Services;

/// <summary>
/// Fetches one remote bundle. No download exists yet: the request is recorded and the callback
/// is never called, which is how a failed download ends too.
/// </summary>
public sealed class ResourcesLoader : Component
{
    public ResourceParams? RequestedParams { get; private set; }

    public Action<BundleAssetsRequest>? PendingOnLoaded { get; private set; }

    public void LoadResources(ResourceParams resourceParams, Action<BundleAssetsRequest> onLoaded)
    {
        RequestedParams = resourceParams;
        PendingOnLoaded = onLoaded;
        Log.Debug($"Bundle requested: '{resourceParams.assetsBundleUrl}/{resourceParams.assetName}'.");
    }
}
