using Lockwork.Engine;
using Lockwork.Engine.Assets;

namespace Lockwork.Desktop.Startup;

/// <summary>
/// The seam between the desktop and the game: the world starts with the game's start-up scene (it
/// reads <c>StartOptions</c> from the services for <c>--level</c> and <c>--lang</c>).
/// </summary>
internal static class StartupScene
{
    public static Node Load(World world)
    {
        // The executable names the game library, so its fragments are found before any of its types is used.
        AssetRegistry.Include(typeof(Lockwork.Game.Core.StartupScene).Assembly);
        return world.LoadScene(() => world.Assets.Instantiate(Lockwork.Game.Core.StartupScene.Path)
            ?? throw new InvalidOperationException("The game has no start-up scene."));
    }
}
