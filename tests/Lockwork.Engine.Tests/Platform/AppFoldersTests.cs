/*
 * Pins how AppFolders.Resolve turns an optional data folder and a variable lookup into paths; the
 * lookup is a delegate, so each test supplies its own environment.
 */
using Lockwork.Engine.Platform;

namespace Lockwork.Engine.Tests.Platform;

public sealed class AppFoldersTests
{
    [Fact]
    public void The_xdg_folders_are_used_and_relative_or_missing_ones_fall_back_under_home()
    {
        var environment = new Dictionary<string, string>
        {
            ["HOME"] = "/home/player",
            ["XDG_CONFIG_HOME"] = "/cfg",
            ["XDG_CACHE_HOME"] = "relative/cache",
        };

        var folders = AppFolders.Resolve(null, name => environment.GetValueOrDefault(name));

        Assert.Equal("/cfg/lockwork-tower/preferences.json", folders.PreferencesPath);
        // The cache variable is set but relative, so it is passed over just like the absent state
        // variable below.
        Assert.Equal("/home/player/.cache/lockwork-tower", folders.Cache);
        Assert.Equal("/home/player/.local/state/lockwork-tower/events.jsonl", folders.EventsPath);
    }

    [Fact]
    public void A_data_folder_holds_everything()
    {
        // The lookup answers every name, so an environment value that won over the data folder
        // would show up in the paths.
        var folders = AppFolders.Resolve("/tmp/lw", _ => "/ignored");

        Assert.Equal(new AppFolders("/tmp/lw/config", "/tmp/lw/cache", "/tmp/lw/state", "/tmp/lw"), folders);
    }
}
