/*
 * Runs the desktop services for events, push and adverts together in one game host and checks what
 * they leave behind. The folders are registered first and the installer runs after them; both
 * happen while the host is being built. Winning level 7 and then losing focus gives the event
 * lines, the scheduled reminder and the push state file, and the banner node is looked up in the
 * same world.
 */
using Lockwork.Engine.Platform;
using Lockwork.Game.Services.Desktop;
using Lockwork.Game.Services.Push;

namespace Lockwork.Game.Tests.Services.Desktop;

public sealed class DesktopOutsideServicesTests
{
    [Fact]
    public void The_installed_services_write_events_keep_reminders_and_draw_the_banner()
    {
        using var folder = new TempFolder();
        var folders = new AppFolders(folder.File("config"), folder.File("cache"), folder.File("state"), folder.Path);
        using var game = new GameHost(services: world =>
        {
            world.Services.Set(folders);
            DesktopOutsideServices.Install(world);
        });

        game.ShowLevel(7);
        game.CompleteRoom();
        game.World.NotifyFocus(false);

        var lines = File.ReadAllLines(folders.EventsPath);
        // The level number travels as three-digit text, so 7 must appear as "007".
        Assert.Contains(lines, l => l.Contains("\"sdk\":\"analytics\",\"event\":\"Level_Win\",\"parameters\":{\"LevelID\":\"007\"}", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("\"sdk\":\"app\",\"event\":\"Level_Win\"", StringComparison.Ordinal));
        Assert.NotEmpty(((LocalPushService)game.World.Services.Get<IPushService>()).Scheduled);
        Assert.True(File.Exists(Path.Combine(folders.State, DesktopOutsideServices.PushStateFileName)));
        Assert.NotNull(game.World.Root.Find("AdvertStrip")?.Find("Banner"));
    }
}
