using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lockwork.Engine;
using Raylib_cs;

namespace Lockwork.Desktop.Platform;

/// <summary>
/// The graphics and audio libraries' own lines (Raylib's trace log, ALSA's error printer) go into
/// our log at debug level instead of straight to the console, so a machine without a sound card
/// shows our one line about it rather than dozens of theirs; <c>--verbose</c> shows them.
/// </summary>
internal static unsafe class NativeLog
{
    private const string LibAsound = "libasound.so.2";

    /// <summary>Call before the window or the audio device opens.</summary>
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnRaylibLine);
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            snd_lib_error_set_handler(&OnAlsaLine);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Debug("No ALSA library: its lines cannot be caught.");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLine(int level, sbyte* text, sbyte* args) =>
        Log.Debug($"raylib: {Logging.GetLogMessage((IntPtr)text, (IntPtr)args)}");

    // ALSA passes printf arguments after the format; the format alone says enough at debug level.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaLine(sbyte* file, int line, sbyte* function, int error, sbyte* format) =>
        Log.Debug($"ALSA: {new string(function)}: {new string(format)}");

    [DllImport(LibAsound)]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
