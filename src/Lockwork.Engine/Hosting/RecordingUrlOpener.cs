using Lockwork.Engine.Platform;

namespace Lockwork.Engine.Hosting;

/// <summary>A URL opener for tests: remembers every address asked for and opens nothing.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = [];

    /// <summary>The addresses asked for, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <summary>What <see cref="Open"/> answers (an opener that fails when false).</summary>
    public bool Succeeds { get; set; } = true;

    public bool Open(string url)
    {
        opened.Add(url);
        return Succeeds;
    }
}
