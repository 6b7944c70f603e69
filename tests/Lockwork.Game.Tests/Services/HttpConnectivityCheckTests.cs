/*
 * Checks that the connectivity test reports true only for a successful HTTP answer within its time
 * limit, and false with a warning otherwise. A small TCP server on the loopback address plays the
 * remote side: it sends back a chosen status line or stays silent, so no outside network is
 * needed. Addresses that are not http are tried without any server.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Lockwork.Engine;
using Lockwork.Game.Services.Network;

namespace Lockwork.Game.Tests.Services;

public sealed class HttpConnectivityCheckTests
{
    /// <summary>
    /// Keeps the silent-server case short, because that one ends only when this limit runs out.
    /// </summary>
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromMilliseconds(300);

    [Theory]
    [InlineData("HTTP/1.1 200 OK", true)]
    [InlineData("HTTP/1.1 503 Service Unavailable", false)]
    [InlineData(null, false)]
    public async Task Only_a_successful_answer_in_time_counts_as_connected(string? statusLine, bool connected)
    {
        using var server = new OneShotServer(statusLine);
        using var check = new HttpConnectivityCheck(server.Url, ShortTimeout);
        using var log = Log.Capture();

        Assert.Equal(connected, await check.IsConnectedAsync());
        // A failure must log one "No connection" warning, not several, and a success none.
        Assert.Equal(connected ? 0 : 1, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("No connection", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ftp://connectivity.lockwork.example/")]
    [InlineData("not an address")]
    public async Task An_address_that_is_not_http_is_never_fetched(string url)
    {
        using var log = Log.Capture();
        using var check = new HttpConnectivityCheck(url);

        Assert.False(await check.IsConnectedAsync());
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning);
    }

    /// <summary>A local listener that answers one request with a bare status line, or never answers.</summary>
    private sealed class OneShotServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port, so parallel runs do not collide; Url reads
        /// the chosen port back and is valid only after Start.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource stop = new();

        public OneShotServer(string? statusLine)
        {
            listener.Start();
            // The task is not awaited: the constructor has to return so that the test can send the
            // request being served.
            _ = ServeAsync(statusLine);
        }

        public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

        public void Dispose()
        {
            // Cancelling comes first, because it releases an accept, a read or the endless wait
            // below that may still be pending.
            stop.Cancel();
            listener.Stop();
            stop.Dispose();
        }

        private async Task ServeAsync(string? statusLine)
        {
            try
            {
                using var client = await listener.AcceptTcpClientAsync(stop.Token);
                var stream = client.GetStream();
                var request = new byte[4096];
                // One read is enough, as the content of the request does not matter; it only has
                // to arrive before the answer goes out.
                _ = await stream.ReadAsync(request, stop.Token);
                if (statusLine is null)
                {
                    // Holds the connection open without a word, so the client runs into its own
                    // timeout instead of seeing a closed connection.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                }

                // The zero length tells the client that the response is complete, so it does not
                // wait for a body.
                var response = Encoding.ASCII.GetBytes($"{statusLine}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(response, stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException or IOException)
            {
                // The test is over.
            }
        }
    }
}
