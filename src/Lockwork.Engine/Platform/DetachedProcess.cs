using System.ComponentModel;
using System.Diagnostics;

namespace Lockwork.Engine.Platform;

/// <summary>Starts a program and lets it run on its own; a program that cannot start is logged, not thrown.</summary>
public static class DetachedProcess
{
    /// <summary>Whether the program started.</summary>
    public static bool Start(ProcessStartInfo info)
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
