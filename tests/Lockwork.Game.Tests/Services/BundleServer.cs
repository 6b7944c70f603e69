using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Lockwork.Game.Tests.Services;

/// <summary>
/// A small HTTP server on 127.0.0.1 at a free port, serving set answers by path. It stops on
/// dispose, and by itself after half a minute in any case.
/// </summary>
internal sealed class BundleServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource lifetime = new(TimeSpan.FromSeconds(30));
    private readonly ConcurrentDictionary<string, Answer> answers = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> requested = new();

    public BundleServer()
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        lifetime.Token.Register(listener.Stop);
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>The base address of bundles, ending in "/" as the settings give it.</summary>
    public string BaseUrl => $"http://127.0.0.1:{Port}/house/";

    /// <summary>The paths asked for, as sent (so "//" shows).</summary>
    public IReadOnlyCollection<string> Requested => requested;

    /// <summary>Answers <paramref name="path"/> with a body; <paramref name="chunked"/> sends no length up front.</summary>
    public void Serve(string path, byte[] body, int status = 200, bool chunked = false) => answers[path] = new Answer(body, status, chunked);

    /// <summary>A free port now, which nothing listens on (for a refused connection).</summary>
    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        lifetime.Cancel();
        listener.Close();
        lifetime.Dispose();
    }

    private async Task Serve()
    {
        while (!lifetime.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            var path = context.Request.RawUrl ?? "";
            requested.Enqueue(path);
            await Respond(context.Response, answers.GetValueOrDefault(path) ?? new Answer([], 404, false));
        }
    }

    private static async Task Respond(HttpListenerResponse response, Answer answer)
    {
        try
        {
            response.StatusCode = answer.Status;
            response.SendChunked = answer.Chunked;
            if (!answer.Chunked)
            {
                response.ContentLength64 = answer.Body.Length;
            }

            await response.OutputStream.WriteAsync(answer.Body);
            response.Close();
        }
        catch (Exception ex) when (ex is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client gave up (an oversized body); nothing more to send.
        }
    }

    private sealed record Answer(byte[] Body, int Status, bool Chunked);
}
