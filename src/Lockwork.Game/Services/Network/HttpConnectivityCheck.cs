/*
 * Answers whether the network is reachable with a single GET: the constructor vets the address
 * once, and each check reuses the same client until Dispose.
 */
using Lockwork.Engine;

namespace Lockwork.Game.Services.Network;

/// <summary>
/// Fetches one fixed address with a short time-out; any failure (no network, time-out, an error
/// status, a malformed address) counts as no connection.
/// </summary>
public sealed class HttpConnectivityCheck : IConnectivityCheck, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Null when the constructor refused the address; checks then return false without sending a
    /// request.
    /// </summary>
    private readonly Uri? address;
    private readonly HttpClient client;

    public HttpConnectivityCheck(string url, TimeSpan? timeout = null)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
        {
            address = uri;
        }
        else
        {
            Log.Warning($"Connectivity check address '{url}' is not an http(s) address; the check always fails.");
        }

        client = new HttpClient { Timeout = timeout ?? DefaultTimeout };
    }

    public async Task<bool> IsConnectedAsync()
    {
        if (address is null)
        {
            return false;
        }

        try
        {
            // Completes once the headers arrive, without waiting for the body; 204 gives true, 404
            // false.
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (response.IsSuccessStatusCode)
            {
                return true;
            }

            Log.Warning($"No connection: the check address answered {(int)response.StatusCode}.");
            return false;
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException)
        {
            // HttpClient reports its own time-out as TaskCanceledException, so both types end
            // here.
            Log.Warning($"No connection: {ex.Message}");
            return false;
        }
    }

    public void Dispose() => client.Dispose();
}
