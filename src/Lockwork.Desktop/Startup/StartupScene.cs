using Lockwork.Engine;
using Lockwork.Engine.Assets;

namespace Lockwork.Desktop.Startup;

/// <summary>
/// The seam between the desktop and the game: the world starts with the game's fragment at
/// <see cref="Path"/> when the game provides one (it reads <c>StartOptions</c> from the services
/// for <c>--level</c> and <c>--lang</c>), else with the built-in <see cref="DemoScene"/>.
/// </summary>
internal static class StartupScene
{
    public const string Path = Lockwork.Game.Core.StartupScene.Path;

    public static Node Load(World world)
    {
        AssetRegistry.Include(typeof(Lockwork.Game.Core.StartupScene).Assembly);
        if (world.Assets.Exists(Path) && world.Assets.Find(Path) is { } fragment)
        {
            return world.LoadScene(() => fragment.Instantiate());
        }

        Log.Info($"The game has no '{Path}' scene yet; showing the demo scene.");
        return world.LoadScene(DemoScene.Build);
    }
}
