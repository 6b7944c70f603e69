using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Storage;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Services.Ads;
using Lockwork.Game.Services.Analytics;
using Lockwork.Game.Services.Desktop;
using Lockwork.Game.Services.Network;
using Lockwork.Game.Services.Push;
using Lockwork.Game.Tests.Fakes;
using Lockwork.Game.Tests.Levels;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests;

/// <summary>
/// The game scene in a headless host, with a plain test room (a door and a level controller)
/// registered under the path of every level in the sequence, or with the game's own rooms. Its
/// adverts are the desktop's own overlays (strip, interstitial, rewarded video) unless a test asks
/// for the recording network.
/// </summary>
internal sealed class GameHost : IDisposable
{
    private static readonly int[] OutOfSequence = [5, 11, 16];
    private readonly RecordingAdNetwork? recording;

    /// <param name="services">Replaces stand-ins in the world's services before the scene loads.</param>
    /// <param name="standInRooms">Plain test rooms in place of the game's own.</param>
    /// <param name="recordingAds">The recording ad network in place of the desktop's overlays.</param>
    public GameHost(
        MemoryPreferenceStore? preferences = null,
        DateTime? startUtc = null,
        string systemLanguage = "en-US",
        TimeZoneInfo? zone = null,
        Action<World>? services = null,
        bool standInRooms = true,
        bool recordingAds = false)
    {
        Host = new HeadlessHost(startUtc, zone, preferences);
        Host.SystemInfo.Language = systemLanguage;
        World.Services.Set<IConnectivityCheck>(Connectivity);
        if (recordingAds)
        {
            recording = new RecordingAdNetwork();
            World.Services.Set<IAdNetwork>(recording);
        }
        else
        {
            LocalAds = new LocalAdNetwork(World, adsAvailable: true);
            World.Services.Set<IAdNetwork>(LocalAds);
        }

        World.Services.Set<IAnalyticsSink>(Analytics);
        World.Services.Set<IAppEventSink>(AppEvents);
        World.Services.Set<IPushService>(Push);
        if (standInRooms)
        {
            // The shipped walkthroughs solve the game's own rooms, not these.
            World.Services.Set(new WalkthroughLibrary(Path.Combine(AppContext.BaseDirectory, "NoWalkthroughs")));
        }

        services?.Invoke(World);
        for (var level = 1; standInRooms && level <= GameScene.MaxLevels; level++)
        {
            if (!OutOfSequence.Contains(level))
            {
                var id = level;
                World.Assets.Register(GameManager.LocationPath(id), () => BuildRoom(id));
            }
        }

        Host.LoadScene(GameScene.Path);
        Host.Step();
        KeyPlay.Attach(this);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryPreferenceStore Store => Host.Preferences;

    public RecordingUrlOpener Urls => Host.UrlOpener;

    public FakeConnectivity Connectivity { get; } = new();
    public FixedSystemInfo System => Host.SystemInfo;

    /// <summary>The recording ad network, for a host made with <c>recordingAds</c>.</summary>
    public RecordingAdNetwork AdNetwork => recording ?? throw new InvalidOperationException("This host shows the desktop's adverts; ask for recordingAds.");

    /// <summary>The desktop's stand-in adverts, unless the host records them instead (then null).</summary>
    public LocalAdNetwork? LocalAds { get; }

    /// <summary>The interstitial or rewarded video on screen, if any.</summary>
    public Node? FullScreenAd => LocalAds?.FullScreenAd;

    public RecordingEventSink Analytics { get; } = new();

    public RecordingEventSink AppEvents { get; } = new();

    public RecordingPushService Push { get; } = new();

    public GameManager Game => GameManager.In(World)!;

    public PreferencesManager Preferences => PreferencesManager.In(World)!;

    public UIManager UI => UIManager.In(World)!;

    public AudioManager Audio => AudioManager.In(World)!;

    /// <summary>The ambience source: the one on the audio manager's own node.</summary>
    public AudioSource Ambience => Audio.Node.GetComponent<AudioSource>()!;

    /// <summary>Names of the effects started so far (the voices that do not loop), in order.</summary>
    public IReadOnlyList<string> PlayedEffects => [.. Host.Audio.Played.Where(p => !p.Loop).Select(p => p.Name)];

    /// <summary>The names of the open windows, top first.</summary>
    public IReadOnlyList<string> OpenWindowNames =>
        [.. UI.OpenWindows.Select(window => UIManager.WindowTable.First(entry => UI.GetWidget(entry.Name) == window).Name)];

    /// <summary>The label key of the alert on screen, or none.</summary>
    public string? AlertShown => UI.alertPanel is { isShowed: true } alert ? alert.label.labelKey : null;

    public AdsManager Ads => AdsManager.In(World)!;

    public LocationController? Room => Game.currentLocationController;

    /// <summary>The names of the open windows, from the bottom of the stack to the top.</summary>
    public string[] OpenWindows => UI.OpenWindows.Reverse().Select(w => w.Node.Name).ToArray();

    public bool MenuShown => UI.uiMenu!.ActiveSelf;

    public bool TopMenuShown => UI.uiTopMenu!.ActiveSelf;

    /// <summary>The key of the alert on screen, or none.</summary>
    public string? ShownAlert => UI.alertPanel!.isShowed ? UI.alertPanel.label.labelKey : null;

    public bool CurtainActive => World.Root.FindDeep("BlackHover")!.ActiveSelf;

    /// <summary>Loads a level and steps until it is on screen with the curtain lifted.</summary>
    public LocationController ShowLevel(int id)
    {
        Game.LoadLevel(id);
        return WaitForShownLevel();
    }

    /// <summary>Closes any advert the level brought (as a player does) and steps until the curtain has lifted.</summary>
    public LocationController WaitForShownLevel()
    {
        Host.Step();
        Assert.True(Host.StepUntil(() => !CurtainActive), "the curtain never lifted");
        CloseAdverts();
        return Room!;
    }

    /// <summary>The rooms' clock (it stands still while a full-screen advert is on screen).</summary>
    public SceneClock RoomClock => Game.levelsContainer.GetComponent<SceneClock>()!;

    /// <summary>Closes the interstitial or video on screen through its close button, as a player does.</summary>
    public void CloseAdverts()
    {
        while (FullScreenAd is { } advert)
        {
            Host.Click(advert.FindDeep("Close") ?? throw new InvalidOperationException($"The advert '{advert.Name}' has no close button."));
            Host.Step();
        }
    }

    /// <summary>Completes the room on screen and steps through the ending.</summary>
    public void CompleteRoom(bool isHideDoor = true)
    {
        Room!.CompleteLevel(isHideDoor);
        Host.StepSeconds(1.1);
    }

    public void Dispose() => Host.Dispose();

    private static Node BuildRoom(int id)
    {
        var room = new Node($"Location{id:D3}");
        var door = new SpriteRenderer("Rooms/door");
        room.AddChild("Door", door, new BoxCollider2D());
        room.Add(new LocationController { id = id, door = door });
        return room;
    }
}

internal sealed class FakeConnectivity : IConnectivityCheck
{
    /// <summary>What the next checks answer; a pending task keeps them waiting.</summary>
    public Task<bool> Answer { get; set; } = Task.FromResult(true);

    public Task<bool> IsConnectedAsync() => Answer;
}
