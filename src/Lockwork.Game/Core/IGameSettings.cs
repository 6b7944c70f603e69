namespace Lockwork.Game.Core;

/// <summary>The service settings the game reads: store package ids and the remote addresses.</summary>
public interface IGameSettings
{
    /// <summary>This game's store package id (the rate link).</summary>
    string PackageId { get; }

    /// <summary>The follow-up game's store package id (the end-of-game link).</summary>
    string FollowUpPackageId { get; }

    /// <summary>Base address of remote bundles, ending in "/".</summary>
    string BundleBaseUrl { get; }

    /// <summary>Base address of the walkthrough videos, ending in "/"; the file name is appended.</summary>
    string WalkthroughBaseUrl { get; }

    /// <summary>A small address fetched to tell whether the network is reachable.</summary>
    string ConnectivityCheckUrl { get; }
}

/// <summary>Settings used when the host supplies none: placeholders on the reserved domain.</summary>
public sealed class DefaultGameSettings : IGameSettings
{
    public string PackageId => "example.lockwork.tower";

    public string FollowUpPackageId => "example.lockwork.sequel";

    public string BundleBaseUrl => "https://bundles.lockwork.example/house/";

    public string WalkthroughBaseUrl => "https://walkthrough.lockwork.example/rooms/";

    public string ConnectivityCheckUrl => "https://connectivity.lockwork.example/ping";
}
