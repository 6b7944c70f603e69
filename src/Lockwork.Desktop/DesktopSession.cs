/*
 * Sets up everything one run needs and tears it down again. The constructor resolves the folders,
 * opens the log, loads the settings, then fills a new world's services from them and the
 * command-line options. Start loads the first scene separately, once that is done, and Dispose
 * saves the preferences and lets go of the log and the world.
 */
using Lockwork.Desktop.CommandLine;
using Lockwork.Desktop.Platform;
using Lockwork.Desktop.Startup;
using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Platform;
using Lockwork.Engine.Storage;
using Lockwork.Game;
using Lockwork.Game.Services.Desktop;

namespace Lockwork.Desktop;

/// <summary>
/// One run of the game on the desktop: its folders, log file, settings, and a world filled with the
/// desktop's services and started on the start-up scene. Disposing saves the preferences.
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    /// <summary>
    /// Null when the file could not be opened; the run then goes on without it.
    /// </summary>
    private readonly FileLogSink? logFile;

    public DesktopSession(DesktopOptions options, IAudioBackend? audio)
    {
        Folders = AppFolders.Resolve(options.DataDir);
        Folders.Create();
        logFile = OpenLogFile(Folders.LogPath);
        Log.Info($"{GameInfo.ProductName} {GameInfo.Version} starts.");
        Settings = GameSettings.Load(Path.Combine(AppContext.BaseDirectory, "settings.json"));

        World = new World(new SystemClock());
        World.MakeCurrent();
        var services = World.Services;
        services.Set(Settings);
        services.Set(Folders);
        services.Set(new StartOptions(options.Level, options.Language));
        services.Set<IPreferenceStore>(new JsonFilePreferenceStore(Folders.PreferencesPath));
        services.Set<IUrlOpener>(new DesktopUrlOpener(Settings));
        services.Set<ISystemInfo>(DesktopSystemInfo.Detect(options.Language, Settings));
        services.Set<IApplication>(Application);
        services.Set<IVibrator>(Jolt);
        // Without a backend, no audio service is registered here.
        if (audio is not null)
        {
            services.Set(audio);
        }

        var push = DesktopOutsideServices.Install(World);
        if (options.OpenedNotification is { } payload)
        {
            push.OpenNotification(payload);
        }
    }

    public AppFolders Folders { get; }

    public GameSettings Settings { get; }

    public World World { get; }

    /// <summary>
    /// Initialised before the constructor body runs, so this and Jolt already exist when they are
    /// registered as services. DesktopLoop reads the same instances for quit requests and the view
    /// offset.
    /// </summary>
    public DesktopApplication Application { get; } = new();

    public ViewJolt Jolt { get; } = new();

    public Node Start() => StartupScene.Load(World);

    /// <summary>
    /// The order matters: the save comes first, while the log file still listens and the world
    /// still holds its services, and the sink is removed before it is disposed so that no later
    /// line is sent to a closed file.
    /// </summary>
    public void Dispose()
    {
        World.Services.TryGet<IPreferenceStore>()?.Save();
        if (logFile is not null)
        {
            Log.RemoveSink(logFile);
            logFile.Dispose();
        }

        World.Release();
    }

    private static FileLogSink? OpenLogFile(string path)
    {
        try
        {
            var sink = new FileLogSink(path);
            Log.AddSink(sink);
            return sink;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write the log file '{path}': {ex.Message}");
            return null;
        }
    }
}
