namespace Lockwork.Engine.Platform;

/// <summary>
/// Where the game keeps its files: the XDG base folders (<c>$XDG_CONFIG_HOME</c>,
/// <c>$XDG_CACHE_HOME</c>, <c>$XDG_STATE_HOME</c>, each under <c>lockwork-tower/</c>), or all of
/// them under one folder given with <c>--data-dir</c>. <see cref="Data"/> is that folder (or the
/// state folder) and takes files meant for the player, such as the smoke test's screenshot. The
/// desktop registers its folders as a service; headless tests have none unless they add their own.
/// </summary>
public sealed record AppFolders(string Config, string Cache, string State, string Data)
{
    public const string AppFolder = "lockwork-tower";

    public string PreferencesPath => Path.Combine(Config, "preferences.json");

    /// <summary>Analytics and app events, one JSON object a line.</summary>
    public string EventsPath => Path.Combine(State, "events.jsonl");

    public string WindowPlacementPath => Path.Combine(State, "window.json");

    public string LogPath => Path.Combine(State, "lockwork.log");

    /// <summary>The folders for a run: under <paramref name="dataDir"/> when given, else the XDG ones.</summary>
    public static AppFolders Resolve(string? dataDir, Func<string, string?>? environment = null)
    {
        if (dataDir is not null)
        {
            var root = Path.GetFullPath(dataDir);
            return new AppFolders(Path.Combine(root, "config"), Path.Combine(root, "cache"), Path.Combine(root, "state"), root);
        }

        environment ??= Environment.GetEnvironmentVariable;
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string Base(string variable, string fallback) =>
            Path.Combine(environment(variable) is { } value && Path.IsPathFullyQualified(value) ? value : Path.Combine(home, fallback), AppFolder);

        var state = Base("XDG_STATE_HOME", Path.Combine(".local", "state"));
        return new AppFolders(Base("XDG_CONFIG_HOME", ".config"), Base("XDG_CACHE_HOME", ".cache"), state, state);
    }

    public void Create()
    {
        Directory.CreateDirectory(Config);
        Directory.CreateDirectory(Cache);
        Directory.CreateDirectory(State);
    }
}
