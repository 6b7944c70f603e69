using Lockwork.Engine.Audio;
using Lockwork.Engine.Storage;

namespace Lockwork.Engine.Hosting;

public sealed partial class HeadlessHost
{
    // Each subsystem registers its in-memory or recording stand-in here.
    partial void ConfigureServices()
    {
        World.Services.Set<IPreferenceStore>(Preferences);
        World.Services.Set<IAudioBackend>(Audio);
        ConfigurePlatformServices();
    }
}
