using System.Diagnostics;
using System.Runtime.InteropServices;
using Lockwork.Engine;
using Lockwork.Engine.Platform;

namespace Lockwork.Desktop.Platform;

/// <summary>
/// Opens allowed addresses with the system's opener (<c>xdg-open</c>, <c>open</c> on macOS,
/// <c>explorer</c> on Windows), started directly with the address as its one argument, never
/// through a shell.
/// </summary>
internal sealed class DesktopUrlOpener(GameSettings settings, IProcessStarter starter, string opener) : IUrlOpener
{
    public DesktopUrlOpener(GameSettings settings)
        : this(settings, new SystemProcessStarter(), SystemOpener())
    {
    }

    public static string SystemOpener() =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "explorer"
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open"
        : "xdg-open";

    public bool Open(string url)
    {
        if (!UrlPolicy.TryResolve(url, settings, out var target, out var refusal))
        {
            Log.Warning($"Refused to open an address: {refusal}.");
            return false;
        }

        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(target);
        return starter.Start(start);
    }
}
