using Lockwork.Engine.Platform;

namespace Lockwork.Desktop.Platform;

/// <summary>Quitting on the desktop: the main loop closes the window after the current frame.</summary>
internal sealed class DesktopApplication : IApplication
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
