namespace Lockwork.Engine.Assets.Bundles;

/// <summary>How a bundle request ended.</summary>
public enum BundleOutcome
{
    /// <summary>Still running.</summary>
    Pending,

    /// <summary>The bundle is in <see cref="BundleRequest.Bundle"/>.</summary>
    Loaded,

    /// <summary>Refused before it started (an address or name that is not allowed).</summary>
    Refused,

    /// <summary>The server could not be reached or the transfer broke off or timed out.</summary>
    NoConnection,

    /// <summary>The server answered, but not with an acceptable bundle.</summary>
    Rejected,
}

/// <summary>
/// A bundle download (or cache read) running in the background. It is polled from the frame loop
/// (a routine can yield it); <see cref="Dispose"/> releases it and stops a transfer still running.
/// </summary>
public sealed class BundleRequest : IWait, IDisposable
{
    private readonly CancellationTokenSource cancel = new();
    private volatile BundleOutcome outcome;
    private AssetBundle? bundle;
    private string error = "";

    internal BundleRequest(string url, string version)
    {
        Url = url;
        Version = version;
    }

    public string Url { get; }

    /// <summary>The version asked for; empty asks the server for what it has.</summary>
    public string Version { get; }

    public bool IsDone => outcome != BundleOutcome.Pending;

    public BundleOutcome Outcome => outcome;

    /// <summary>Why it failed (empty while pending or once loaded).</summary>
    public string Error => IsDone ? error : "";

    /// <summary>Whether the bundle came from the cache without a download.</summary>
    public bool FromCache { get; private set; }

    /// <summary>The bundle once <see cref="Outcome"/> is <see cref="BundleOutcome.Loaded"/>.</summary>
    public AssetBundle? Bundle => outcome == BundleOutcome.Loaded ? bundle : null;

    internal CancellationToken Cancellation => cancel.Token;

    public void Dispose() => cancel.Cancel();

    internal static BundleRequest Refuse(string url, string reason)
    {
        var request = new BundleRequest(url, "");
        request.Fail(BundleOutcome.Refused, reason);
        return request;
    }

    internal void Succeed(AssetBundle loaded, bool fromCache)
    {
        bundle = loaded;
        FromCache = fromCache;
        outcome = BundleOutcome.Loaded;
    }

    internal void Fail(BundleOutcome failure, string reason)
    {
        error = reason;
        outcome = failure;
    }
}
