namespace Lockwork.Desktop.CommandLine;

/// <summary>How the desktop game was asked to run.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultFrames = 60;

    public bool Help { get; init; }

    public bool Version { get; init; }

    /// <summary>Window size as a multiple of 480 × 800; none restores the last size.</summary>
    public float? Scale { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>One folder for preferences, cache and state instead of the XDG folders.</summary>
    public string? DataDir { get; init; }

    public string? Language { get; init; }

    /// <summary>Where to write a screenshot; without <see cref="Smoke"/> no window is opened.</summary>
    public string? ScreenshotPath { get; init; }

    public int? Level { get; init; }

    /// <summary>Frames stepped before the screenshot is taken.</summary>
    public int Frames { get; init; } = DefaultFrames;

    /// <summary>An opened notification's extra data as JSON; the push service validates it.</summary>
    public string? OpenedNotification { get; init; }

    /// <summary>Writes debug lines to the log.</summary>
    public bool Verbose { get; init; }

    /// <summary>Runs the window smoke test and exits.</summary>
    public bool Smoke { get; init; }

    /// <summary>Shows every room in the window in turn, prints the peak memory and exits.</summary>
    public bool Walk { get; init; }
}
