using Lockwork.Engine;
using Lockwork.Game.Services.Banner;

namespace Lockwork.Game.Core;

public sealed partial class GameManager
{
    private static readonly TimeSpan NativeBannerInterval = TimeSpan.FromHours(48);

    /// <summary>Fetches the house banner when its date has come; a new player waits 48 h for the first.</summary>
    private void CheckNativeBanner()
    {
        if (PreferencesManager.Instance is not { } preferences)
        {
            return;
        }

        var stored = preferences.GetNativeBanner();
        if (stored.IsMissing)
        {
            preferences.SetNativeBanner(Now + NativeBannerInterval);
            return;
        }

        // An unreadable date (already reported) means no banner in this run.
        if (stored.Date is not { } due || due > Now)
        {
            return;
        }

        var loaderNode = World.Add(new Node("ResourcesLoader"));
        var loader = loaderNode.Add(new ResourcesLoader());
        var resource = new ResourceParams
        {
            assetsBundleUrl = Settings.BundleBaseUrl + "Android/Banner/",
            assetName = "nativebanner",
            resourceName = "NativeBanner",
        };
        loader.LoadResources(resource, loaded =>
        {
            if (loaded.allAssets.OfType<NativeBannerParams>().LastOrDefault() is { } banner)
            {
                nativeBanner?.ShowBanner(banner);
                preferences.SetNativeBanner(Now + NativeBannerInterval);
            }

            loaderNode.Destroy();
        });
    }
}
