/*
 * Runs the bundle loader against a local bundle server and a temp cache folder, and checks the
 * assets handed over, the log lines and the files left on disk. A test puts bytes on the server
 * and calls Load, which starts a request in a new headless host, steps it to its end and leaves
 * the host for the test to dispose. The server, cache root and log capture belong to the test
 * object, so two loads in one test share a cache though their hosts are separate.
 */
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Platform;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Services.Banner;

namespace Lockwork.Game.Tests.Services;

public sealed class ResourcesLoaderTests : IDisposable
{
    private const string BundlePath = "/house/Android/Banner/nativebanner";

    private readonly BundleServer server = new();
    private readonly string cacheRoot = Directory.CreateTempSubdirectory("lockwork-bundles-").FullName;
    private readonly LogCapture log = Log.Capture();

    /// <summary>
    /// Spelled out by hand rather than asked of the loader, so a change in the cache layout shows
    /// up as a failing test.
    /// </summary>
    private string CacheFolder => Path.Combine(cacheRoot, "cache", "bundles", "nativebanner");

    public void Dispose()
    {
        log.Dispose();
        server.Dispose();
        Directory.Delete(cacheRoot, recursive: true);
    }

    [Fact]
    public void A_bundle_is_downloaded_cached_by_version_and_then_served_from_the_cache()
    {
        server.Serve(BundlePath, TestBundles.Banner(version: "7"));

        var first = Load(out var firstHost);
        var banner = first!.allAssets.OfType<NativeBannerParams>().Last();
        Assert.Equal(TestBundles.Link, banner.link);
        Assert.Equal((360, 540), (banner.bunnerSprite!.Width, banner.bunnerSprite.Height));
        Assert.Contains(first.allAssets, a => a is RasterImage);
        // An entry of an unknown type costs a warning, and the rest of the bundle still loads.
        Assert.Contains(log.Warnings, w => w.Contains("unknown type 'Sticker'", StringComparison.Ordinal));
        firstHost.Dispose();

        // The next start asks for the version it holds, and the server is not asked again.
        var second = Load(out var secondHost);
        secondHost.Dispose();
        Assert.Equal(TestBundles.Link, second!.allAssets.OfType<NativeBannerParams>().Last().link);
        // The request list spans both loads, so one entry proves that the second came from the
        // cache.
        Assert.Single(server.Requested);
        Assert.True(File.Exists(Path.Combine(CacheFolder, "7.bundle")));
    }

    [Fact]
    public void A_damaged_cached_copy_is_downloaded_again()
    {
        server.Serve(BundlePath, TestBundles.Banner(version: "7"));
        var cached = Path.Combine(CacheFolder, "7.bundle");
        Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
        // The file name promises version 7 but the content is no bundle, so the loader has to
        // check what it reads.
        File.WriteAllText(cached, "scrambled");

        var loaded = Load(out var host);
        host.Dispose();

        Assert.NotNull(loaded);
        Assert.Single(server.Requested);
        Assert.Contains(log.Warnings, w => w.Contains("damaged", StringComparison.Ordinal));
        // Equal length shows that the nine damaged bytes were replaced by the downloaded bundle.
        Assert.Equal(TestBundles.Banner(version: "7").Length, new FileInfo(cached).Length);
    }

    [Theory]
    [MemberData(nameof(TestBundles.Bad), MemberType = typeof(TestBundles))]
    public void A_bad_bundle_is_refused_with_a_log_line_and_the_callback_is_never_called(string _, byte[] bundle)
    {
        server.Serve(BundlePath, bundle);

        Assert.Null(Load(out var host));
        host.Dispose();

        Assert.Contains(log.Errors, w => w.StartsWith("Loading resouce: ", StringComparison.Ordinal));
        // A refused bundle must not reach the cache, or the next start would pick it up.
        Assert.False(Directory.Exists(CacheFolder));
    }

    [Fact]
    public void An_oversized_bundle_is_cut_off_while_it_is_read()
    {
        // Sent without a length, so only counting while reading can stop it.
        server.Serve(BundlePath, new byte[(8 * 1024 * 1024) + 1], chunked: true);

        Assert.Null(Load(out var host));
        host.Dispose();

        Assert.Contains(log.Errors, w => w.StartsWith("Loading resouce: ", StringComparison.Ordinal) && w.Contains("8 MB", StringComparison.Ordinal));
    }

    [Fact]
    public void No_connection_is_a_warning_and_an_address_outside_the_base_an_error_at_once()
    {
        // The settings carry the same dead address, so the request passes the base check and fails
        // on the connection instead.
        var nobody = $"http://127.0.0.1:{BundleServer.FreePort()}/house/";
        Assert.Null(Load(out var offline, baseUrl: nobody, settingsBase: nobody));
        offline.Dispose();
        Assert.Contains("No internet connection.", log.Warnings);

        // Here the settings keep the test server as base, so the address is refused before a
        // request is sent.
        Assert.Null(Load(out var outside, baseUrl: "https://elsewhere.example/house/"));
        outside.Dispose();
        Assert.Contains(log.Errors, e => e.StartsWith("Loading resouce: 'https://elsewhere.example/house/Android/Banner/nativebanner' is not under", StringComparison.Ordinal));
        Assert.Empty(server.Requested);
    }

    /// <summary>Runs a loader in a fresh host until its request ends; the assets handed over, or none.</summary>
    private BundleAssetsRequest? Load(out HeadlessHost host, string? baseUrl = null, string? settingsBase = null)
    {
        // The caller owns this host even when the load fails. Settings and folders are registered
        // before the loader is added, so it can find them.
        host = new HeadlessHost();
        host.World.Services.Set(new GameSettings { BundleBaseUrl = settingsBase ?? server.BaseUrl });
        host.World.Services.Set(AppFolders.Resolve(cacheRoot));
        var loader = host.World.Add(new Node("ResourcesLoader")).Add(new ResourcesLoader());
        BundleAssetsRequest? loaded = null;
        var loading = loader.LoadResources(
            new ResourceParams { assetsBundleUrl = (baseUrl ?? server.BaseUrl) + "Android/Banner", assetName = "nativebanner" },
            assets => loaded = assets);

        // IsDone also turns true after a failure, so the wait ends for refused bundles too; loaded
        // then stays null.
        host.StepUntilReal(() => loading.IsDone);
        return loaded;
    }
}
