/*
 * Stores the window's position and size as JSON. GameWindow loads it before opening when no scale
 * is asked, and saves it on disposal unless fullscreen. Load turns unusable content into a warning
 * and no placement.
 */
using System.Text.Json;
using Lockwork.Engine;
using Lockwork.Engine.Storage;

namespace Lockwork.Desktop.Window;

/// <summary>The window's last position and size, kept between runs.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// GameWindow also sets these minimums as the window's resize limit, so raising them makes Load
    /// reject smaller saved sizes.
    /// </summary>
    public const int MinimumWidth = 120;
    public const int MinimumHeight = 200;

    private const int MaxBytes = 4096;

    /// <summary>The saved placement, or none when there is none or it cannot be read (reported).</summary>
    public static WindowPlacement? Load(string path)
    {
        if (StoredFile.TryRead(path, MaxBytes, out var problem) is not { } bytes)
        {
            if (problem is not null)
            {
                Log.Warning($"Window placement '{path}' cannot be used ({problem}); the window opens at its default size.");
            }

            return null;
        }

        try
        {
            var placement = JsonSerializer.Deserialize<WindowPlacement>(bytes);
            // The throw lands in the catch below, so a JSON null or a 100 × 300 size is logged and
            // gives none. X and Y pass unchecked; FitToMonitor clamps them.
            return placement is { Width: >= MinimumWidth, Height: >= MinimumHeight } ? placement : throw new JsonException("the size is too small");
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Window placement '{path}' cannot be used ({ex.Message}); the window opens at its default size.");
            return null;
        }
    }

    public void Save(string path)
    {
        // GameWindow.Dispose saves before closing the window, so an exception escaping here would
        // skip CloseWindow.
        try
        {
            StoredFile.WriteReplacing(path, JsonSerializer.SerializeToUtf8Bytes(this));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot keep the window placement in '{path}': {ex.Message}");
        }
    }
}
