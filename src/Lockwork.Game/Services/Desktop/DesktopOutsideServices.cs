using Lockwork.Engine;
using Lockwork.Engine.Platform;
using Lockwork.Game.Core;
using Lockwork.Game.Services.Ads;
using Lockwork.Game.Services.Analytics;

namespace Lockwork.Game.Services.Desktop;

/// <summary>Registers the desktop's stand-ins for the ad, analytics, app-event and push SDKs.</summary>
public static class DesktopOutsideServices
{
    public const string PushStateFileName = "push.json";

    /// <summary>
    /// Reads the settings, folders and system facts already in <paramref name="world"/>'s services
    /// and adds the outside services beside them; call it before the game scene loads. The push
    /// service is returned so the host can hand it an opened-notification payload.
    /// </summary>
    public static LocalPushService Install(World world)
    {
        var settings = world.Settings();
        var folders = world.Services.Get<AppFolders>();
        var system = world.Services.Get<ISystemInfo>();

        world.Services.Set<IAdNetwork>(new LocalAdNetwork(world, settings.AdsAvailable));
        var events = new JsonLinesEventSink(folders.EventsPath, world.Clock, system.Version);
        world.Services.Set<IAnalyticsSink>(events);
        world.Services.Set<IAppEventSink>(events);

        var push = new LocalPushService(
            Path.Combine(folders.State, PushStateFileName),
            new NotifySendNotifier(system.ProductName),
            world.Clock,
            () => PreferencesManager.Instance?.GetLang() ?? system.Language,
            system.ProductName);
        push.Install(world);
        return push;
    }
}
