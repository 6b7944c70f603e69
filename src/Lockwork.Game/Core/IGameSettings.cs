namespace Lockwork.Game.Core;

/// <summary>The service settings the game flow reads: store package ids and addresses.</summary>
public interface IGameSettings
{
    /// <summary>This game's store package id (the rate link).</summary>
    string PackageId { get; }

    /// <summary>The follow-up game's store package id (the end-of-game link).</summary>
    string FollowUpPackageId { get; }

    /// <summary>Base address of remote bundles, ending in "/".</summary>
    string BundleBaseUrl { get; }

    /// <summary>The maker's page of games (the "more games" link).</summary>
    string DeveloperPageUrl { get; }
}

/// <summary>Settings used when the host supplies none: placeholders on the reserved domain.</summary>
public sealed class DefaultGameSettings : IGameSettings
{
    public string PackageId => "example.lockwork.tower";

    public string FollowUpPackageId => "example.lockwork.sequel";

    public string BundleBaseUrl => "https://bundles.lockwork.example/house/";

    public string DeveloperPageUrl => "https://developer.lockwork.example/";
}
