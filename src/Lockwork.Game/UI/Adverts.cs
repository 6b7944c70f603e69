using Lockwork.Engine;
using Lockwork.Game.Services.Ads;
using Lockwork.Game.Services.Desktop;

namespace Lockwork.Game.UI;

/// <summary>What the desktop keys need to know of the stand-in adverts: whether a full-screen one is up.</summary>
public static class Adverts
{
    /// <summary>The interstitial or rewarded video covering the game, if any.</summary>
    public static Node? OnScreen(World world) => (world.Services.TryGet<IAdNetwork>() as LocalAdNetwork)?.FullScreenAd;
}
