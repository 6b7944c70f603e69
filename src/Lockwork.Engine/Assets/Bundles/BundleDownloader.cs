/*
 * Turns a URL into a checked bundle without blocking the caller. Request vets the name and
 * address, then starts Fetch on a background task and hands back the BundleRequest at once. Fetch
 * tries the cache first, else downloads, parses with BundleFormat and stores the bytes, and
 * reports the result through Succeed or Fail on that request. Requests on one downloader share its
 * HTTP client, base address and cache.
 */
using System.Buffers;
using System.Net;
using Lockwork.Engine.Platform;

namespace Lockwork.Engine.Assets.Bundles;

/// <summary>
/// Fetches bundles over HTTP(S), only from under one base address (no redirects), with a time-out
/// over the whole transfer and the 8 MB limit counted while reading. A request for a version the
/// cache holds is served from the cache without touching the network; a download is checked, then
/// cached under the version its manifest gives.
/// </summary>
public sealed class BundleDownloader : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);

    private readonly HttpClient client;
    /// <summary>
    /// Null when the base URL is not an absolute http or https address; IsAllowed then turns down
    /// every URL.
    /// </summary>
    private readonly Uri? baseAddress;
    private readonly TimeSpan timeout;

    public BundleDownloader(string baseUrl, BundleCache? cache, TimeSpan? timeout = null)
    {
        this.timeout = timeout ?? DefaultTimeout;
        Cache = cache;
        baseAddress = Uri.TryCreate(baseUrl, UriKind.Absolute, out var parsed) && parsed.Scheme is "https" or "http" ? parsed : null;
        // IsAllowed vets only the URL asked for, so redirects stay off; a 3xx answer reaches
        // Download as a status other than 200 and is rejected.
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = this.timeout })
        {
            // With ResponseHeadersRead the client's own time-out would stop counting once the
            // headers arrive, so Fetch's deadline covers headers and body instead.
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    public BundleCache? Cache { get; }

    /// <summary>The world's downloader: bundles from the settings' base address, cached in the game's cache folder.</summary>
    public static BundleDownloader Of(World world)
    {
        if (world.Services.TryGet<BundleDownloader>() is { } existing)
        {
            return existing;
        }

        // Settings are read only when the downloader is created; a base address changed later does
        // not reach the registered one.
        var settings = world.Services.TryGet<GameSettings>() ?? new GameSettings();
        var downloader = new BundleDownloader(settings.BundleBaseUrl, BundleCache.Of(world));
        world.Services.Set(downloader);
        return downloader;
    }

    /// <summary>
    /// Starts fetching the bundle at <paramref name="url"/>, cached as <paramref name="name"/>;
    /// <paramref name="version"/> is one the cache holds, or empty. A refused request is done at once.
    /// </summary>
    public BundleRequest Request(string url, string name, string version)
    {
        if (!BundleFormat.IsSafeName(name))
        {
            return BundleRequest.Refuse(url, $"'{name}' is not a usable bundle name");
        }

        if (!IsAllowed(url, out var address))
        {
            return BundleRequest.Refuse(url, $"'{url}' is not under the bundle address");
        }

        var request = new BundleRequest(url, version);
        // Nothing awaits this task, so its outcome is visible only through the request.
        _ = Task.Run(() => Fetch(request, address, name));
        return request;
    }

    public void Dispose() => client.Dispose();

    /// <summary>
    /// Scheme, host and port must equal the base's and the path must start with its path,
    /// case-sensitively. Uri has already resolved dot segments: under a base path of /b/, /b/../c
    /// is compared as /c and refused. The address is meant for use only when this returns true.
    /// </summary>
    private bool IsAllowed(string url, out Uri address)
    {
        address = null!;
        if (baseAddress is null || !Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            return false;
        }

        address = parsed;
        return parsed.Scheme == baseAddress.Scheme
            && parsed.IdnHost.Equals(baseAddress.IdnHost, StringComparison.OrdinalIgnoreCase)
            && parsed.Port == baseAddress.Port
            && parsed.UserInfo.Length == 0
            && parsed.AbsolutePath.StartsWith(baseAddress.AbsolutePath, StringComparison.Ordinal);
    }

    private async Task Fetch(BundleRequest request, Uri address, string name)
    {
        if (FromCache(request, name) is { } cached)
        {
            request.Succeed(cached, fromCache: true);
            return;
        }

        // Cancels on whichever comes first, release of the request or the time-out; a cache hit
        // never gets this far.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(request.Cancellation);
        deadline.CancelAfter(timeout);
        try
        {
            var data = await Download(address, deadline.Token);
            var bundle = BundleFormat.Read(data);
            // Stores the raw bytes under the manifest's version, which may differ from
            // request.Version. Store logs disk errors rather than throwing them, so a failed write
            // still ends in success.
            Cache?.Store(name, bundle.Version, data);
            request.Succeed(bundle, fromCache: false);
        }
        catch (InvalidBundleException ex)
        {
            request.Fail(BundleOutcome.Rejected, $"the bundle from {address} is refused: {ex.Message}");
        }
        catch (OperationCanceledException) when (!request.Cancellation.IsCancellationRequested)
        {
            // The request's own token is not cancelled here, so the deadline is what fired.
            request.Fail(BundleOutcome.NoConnection, $"{address} did not answer within {timeout.TotalSeconds:0} s");
        }
        catch (OperationCanceledException)
        {
            request.Fail(BundleOutcome.NoConnection, "the request was released");
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException)
        {
            request.Fail(BundleOutcome.NoConnection, $"{address}: {ex.Message}");
        }
        catch (Exception ex)
        {
            // The background task's boundary: whatever else went wrong, the request must end.
            request.Fail(BundleOutcome.Rejected, $"the bundle from {address} could not be read: {ex.Message}");
        }
    }

    /// <summary>
    /// Returns null for an empty version, a cache miss or a damaged copy, and each sends Fetch on
    /// to the network. The damaged copy is removed first, so later requests do not trip over it
    /// again.
    /// </summary>
    private AssetBundle? FromCache(BundleRequest request, string name)
    {
        if (request.Version.Length == 0 || Cache?.Load(name, request.Version) is not { } data)
        {
            return null;
        }

        try
        {
            return BundleFormat.Read(data);
        }
        catch (InvalidBundleException ex)
        {
            Log.Warning($"Cached bundle '{name}' {request.Version} is damaged ({ex.Message}); downloading it again.");
            Cache.Remove(name, request.Version);
            return null;
        }
    }

    private async Task<byte[]> Download(Uri address, CancellationToken cancellation)
    {
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancellation);
        if (response.StatusCode != HttpStatusCode.OK)
        {
            // Thrown as an invalid bundle, so an HTTP error status ends as Rejected, not
            // NoConnection.
            throw new InvalidBundleException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
        }

        // A missing length is null and compares as false, leaving the limit to the count in the
        // loop below.
        if (response.Content.Headers.ContentLength > BundleFormat.MaxBytes)
        {
            throw new InvalidBundleException("it is larger than 8 MB");
        }

        await using var stream = await response.Content.ReadAsStreamAsync(cancellation);
        using var data = new MemoryStream();
        var buffer = ArrayPool<byte>.Shared.Rent(81920);
        try
        {
            int read;
            while ((read = await stream.ReadAsync(buffer, cancellation)) > 0)
            {
                // Checked before writing, so the stream never holds more than MaxBytes; a bundle
                // of exactly that size passes.
                if (data.Length + read > BundleFormat.MaxBytes)
                {
                    throw new InvalidBundleException("it is larger than 8 MB");
                }

                data.Write(buffer, 0, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        return data.ToArray();
    }
}
