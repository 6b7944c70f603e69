/*
 * Supplies the host's platform services and registers them in its world by interface, while tests
 * reach the same instances through the properties.
 */
using Lockwork.Engine.Platform;

namespace Lockwork.Engine.Hosting;

public sealed partial class HeadlessHost
{
    /// <summary>Records the addresses the game asked to open.</summary>
    public RecordingUrlOpener UrlOpener { get; } = new();

    public FixedSystemInfo SystemInfo { get; } = new();

    public RecordingApplication Application { get; } = new();

    public RecordingVibrator Vibrator { get; } = new();

    /// <summary>
    /// Reached from the constructor body, after the property initialisers have run, so the
    /// instances already exist.
    /// </summary>
    private void ConfigurePlatformServices()
    {
        World.Services.Set<IUrlOpener>(UrlOpener);
        World.Services.Set<ISystemInfo>(SystemInfo);
        World.Services.Set<IApplication>(Application);
        World.Services.Set<IVibrator>(Vibrator);
        World.Services.Set(new GameSettings());
        World.Services.Set(new StartOptions());
    }
}
