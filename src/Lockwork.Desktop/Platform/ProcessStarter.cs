using System.ComponentModel;
using System.Diagnostics;
using Lockwork.Engine;

namespace Lockwork.Desktop.Platform;

/// <summary>Starts programs; tests record the start requests instead.</summary>
internal interface IProcessStarter
{
    bool Start(ProcessStartInfo info);
}

/// <summary>Starts a program and lets it run on its own.</summary>
internal sealed class SystemProcessStarter : IProcessStarter
{
    public bool Start(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Cannot start '{info.FileName}': {ex.Message}");
            return false;
        }
    }
}
