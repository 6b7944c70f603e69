using Lockwork.Engine;
using Lockwork.Engine.Platform;

namespace Lockwork.Game.Services;

/// <summary>Hands addresses to the platform's opener, which decides what may leave the game.</summary>
public static class ExternalLinks
{
    public static void Open(World world, string url)
    {
        if (world.Services.TryGet<IUrlOpener>()?.Open(url) != true)
        {
            Log.Warning($"'{url}' could not be opened.");
        }
    }

    /// <summary>The world's service settings (the built-in defaults when the host supplies none).</summary>
    public static GameSettings Settings(World world) => world.Services.TryGet<GameSettings>() ?? new GameSettings();
}
