using System.Diagnostics;
using Lockwork.Desktop.Audio;
using Lockwork.Desktop.CommandLine;
using Lockwork.Desktop.Input;
using Lockwork.Desktop.Rendering;
using Lockwork.Desktop.Window;
using Lockwork.Engine;
using Lockwork.Engine.Storage;
using Lockwork.Game.Core;
using Raylib_cs;

namespace Lockwork.Desktop.Walk;

/// <summary>
/// <c>--walk</c>: the real window, uncapped, shown every room of the tower in turn for as long as a
/// switch and a moment of the room take, then the process's peak resident memory (VmHWM) printed
/// and exit. Measures the window's memory on the GPU path; preferences are held in memory.
/// </summary>
internal static class WalkRun
{
    private const int FramesPerRoom = 90;
    private const long Megabyte = 1024 * 1024;

    public static int Run(DesktopOptions options)
    {
        using var audio = new RaylibAudioBackend();
        using var session = new DesktopSession(options, audio);
        // A later start: consent given, so the start-up scene goes on to the game by itself.
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(PreferenceKeys.GdprInfo, 1);
        session.World.Services.Set<IPreferenceStore>(preferences);
        using var window = new GameWindow(options.Scale, options.Fullscreen, session.Folders.WindowPlacementPath);
        Raylib.SetTargetFPS(0);
        using var compositor = new GpuCompositor();
        session.Start();
        using var mouse = new WindowMouse();
        using var loop = new DesktopLoop(session, window, audio, compositor) { Mouse = mouse };
        var clock = Stopwatch.StartNew();
        while (GameManager.Instance is null)
        {
            if (loop.ShouldStop)
            {
                return 1;
            }

            loop.RunFrame();
        }

        var rooms = 0;
        var (mostTextures, mostCommitted) = (0L, 0L);
        for (var level = 1; level <= GameScene.MaxLevels && !loop.ShouldStop; level++)
        {
            if (!session.World.Assets.Exists(GameManager.LocationPath(level)))
            {
                continue;
            }

            // A pending load is shown in place of the asked level, so ask for this one first.
            GameManager.Instance!.Preload(level);
            GameManager.Instance!.LoadLevel(level);
            for (var frame = 0; frame < FramesPerRoom; frame++)
            {
                loop.RunFrame();
                mostTextures = Math.Max(mostTextures, compositor.TextureBytes);
            }

            mostCommitted = Math.Max(mostCommitted, GC.GetGCMemoryInfo().TotalCommittedBytes);
            rooms++;
        }

        Console.WriteLine($"walk: {rooms} rooms, {session.World.Frame} frames in {clock.Elapsed.TotalSeconds:0.0} s; peak resident memory {PeakResidentMegabytes()} MB");
        Console.WriteLine($"  at most {mostTextures / Megabyte} MB of frame textures, {mostCommitted / Megabyte} MB committed by the managed heap (after a room's frames)");
        return 0;
    }

    private static long PeakResidentMegabytes()
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        return line is null ? Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024) : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024;
    }
}
