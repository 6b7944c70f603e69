namespace Lockwork.Game.Core;

/// <summary>The service settings the game reads: store package ids, addresses and the outside SDKs' keys.</summary>
public interface IGameSettings
{
    /// <summary>This game's store package id (the rate link).</summary>
    string PackageId { get; }

    /// <summary>The follow-up game's store package id (the end-of-game link).</summary>
    string FollowUpPackageId { get; }

    /// <summary>Base address of remote bundles, ending in "/".</summary>
    string BundleBaseUrl { get; }

    /// <summary>The ad SDK's application key (48 lowercase hexadecimal digits).</summary>
    string AdAppKey { get; }

    /// <summary>The ad network left out of the mediation, by its SDK name.</summary>
    string AdDisabledNetwork { get; }

    /// <summary>The push SDK's application id (8-4-4-4-12 lowercase hexadecimal digits).</summary>
    string PushAppId { get; }
}

/// <summary>Settings used when the host supplies none: placeholders on the reserved domain.</summary>
public sealed class DefaultGameSettings : IGameSettings
{
    public string PackageId => "example.lockwork.tower";

    public string FollowUpPackageId => "example.lockwork.sequel";

    public string BundleBaseUrl => "https://bundles.lockwork.example/house/";

    public string AdAppKey => "7fa295e96cf36ecbcc75a88cc082c8d514d395123a436b09";

    public string AdDisabledNetwork => "examplevideo";

    public string PushAppId => "a6bd8c05-e84b-474e-bdb0-4c71127e457a";
}
