using System.Collections;
using Lockwork.Engine;
using Lockwork.Engine.Assets.Bundles;

namespace Lockwork.Game.Services.Banner;

/// <summary>
/// Fetches one remote bundle (through the bundle cache) and hands all its assets to the caller.
/// When the download fails the failure is logged and the callback is never called.
/// </summary>
public sealed class ResourcesLoader : Component
{
    private BundleRequest? request;

    /// <summary>Starts the load; the routine returned ends with it, whether or not it called back.</summary>
    public Routine LoadResources(ResourceParams resourceParams, Action<BundleAssetsRequest> onLoaded) =>
        StartRoutine(LoadRoutine(resourceParams, onLoaded));

    protected override void OnDestroy() => Release();

    private IEnumerator LoadRoutine(ResourceParams resourceParams, Action<BundleAssetsRequest> onLoaded)
    {
        var url = resourceParams.assetsBundleUrl + "/" + resourceParams.assetName;
        var downloader = BundleDownloader.Of(World);
        var versions = downloader.Cache?.Versions(resourceParams.assetName) ?? [];
        request = downloader.Request(url, resourceParams.assetName, versions.Count > 0 ? versions[^1] : "");
        if (request.Outcome == BundleOutcome.Refused)
        {
            Log.Error("Loading resouce: " + request.Error);
            Release();
            yield break;
        }

        yield return request;
        var bundle = request.Bundle;
        if (request.Outcome == BundleOutcome.NoConnection)
        {
            Log.Warning("No internet connection.");
            Log.Debug(request.Error);
        }
        else if (bundle is null)
        {
            Log.Error("Loading resouce: " + request.Error);
        }

        Release();
        if (bundle is not null)
        {
            onLoaded(BundleAssetsRequest.LoadAll(bundle));
        }
    }

    private void Release()
    {
        request?.Dispose();
        request = null;
    }
}
