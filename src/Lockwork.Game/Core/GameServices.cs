using Lockwork.Engine;
using Lockwork.Engine.Platform;
using Lockwork.Game.UI;

namespace Lockwork.Game.Core;

/// <summary>The game's reads of the platform services its host registered.</summary>
public static class GameServices
{
    private static readonly GameSettings Defaults = new();

    /// <summary>The service settings, or the built-in placeholders when the host gave none.</summary>
    public static GameSettings Settings(this World world) => world.Services.TryGet<GameSettings>() ?? Defaults;

    /// <summary>The alert shown when an address cannot be opened.</summary>
    public const string CannotOpenLinkLabel = "LabelCannotOpenLink";

    /// <summary>Hands an address to the platform's opener, which decides what may leave the game; a refusal is logged and the player told.</summary>
    public static void OpenUrl(this World world, string url)
    {
        if (world.Services.TryGet<IUrlOpener>()?.Open(url) != true)
        {
            Log.Warning($"'{url}' could not be opened.");
            UIManager.Instance?.ShowAlert(CannotOpenLinkLabel);
        }
    }
}
