using Lockwork.Engine.Platform;

namespace Lockwork.Engine.Hosting;

/// <summary>An application for tests: counts quit requests instead of ending the process.</summary>
public sealed class RecordingApplication : IApplication
{
    public int QuitRequests { get; private set; }

    public void Quit() => QuitRequests++;
}
