using System.Text.Json;
using Lockwork.Engine;
using Lockwork.Engine.Storage;

namespace Lockwork.Game.Services.Desktop;

/// <summary>What the local push service keeps between runs.</summary>
public sealed class PushState
{
    public string UserId { get; set; } = Guid.NewGuid().ToString();

    public bool Subscribed { get; set; }

    public Dictionary<string, string> Tags { get; set; } = [];

    public List<ScheduledNotification> Scheduled { get; set; } = [];
}

/// <summary>A posted notification waiting for its delivery time.</summary>
public sealed record ScheduledNotification(DateTime SendAfterUtc, Dictionary<string, string> Contents);

/// <summary>
/// Reads and writes the push state as JSON. A damaged file is moved aside (never deleted) and the
/// service starts afresh; writes go through a temporary file so a crash leaves the old state whole.
/// </summary>
internal static class PushStateFile
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public static PushState Load(string path)
    {
        var bytes = StoredFile.TryRead(path, StoredFile.MaxBytes, out var problem);
        if (bytes is null && problem is null)
        {
            return new PushState();
        }

        try
        {
            var state = JsonSerializer.Deserialize<PushState>(bytes ?? throw new IOException(problem), Json) ?? throw new JsonException("the file holds null");
            return Checked(state);
        }
        catch (Exception ex) when (ex is JsonException or IOException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            var aside = path + ".damaged";
            Log.Warning($"The push state '{path}' cannot be read ({ex.Message}); it is kept as '{aside}' and the push service starts afresh.");
            TryMove(path, aside);
            return new PushState();
        }
    }

    public static void Save(string path, PushState state)
    {
        try
        {
            StoredFile.WriteReplacing(path, JsonSerializer.SerializeToUtf8Bytes(state, Json));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The push state cannot be written to '{path}' ({ex.Message}).");
        }
    }

    /// <summary>Fills what a hand-edited file may have left out and drops entries that cannot be delivered.</summary>
    private static PushState Checked(PushState state)
    {
        if (!Guid.TryParse(state.UserId, out _))
        {
            throw new JsonException("the user id is not a GUID");
        }

        state.Tags ??= [];
        state.Scheduled ??= [];
        var readable = state.Scheduled.Where(s => s is { Contents.Count: > 0 }).ToList();
        if (readable.Count != state.Scheduled.Count)
        {
            Log.Warning($"{state.Scheduled.Count - readable.Count} stored notifications have no text and are dropped.");
            state.Scheduled = readable;
        }

        return state;
    }

    private static void TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{from}' could not be moved aside ({ex.Message}).");
        }
    }
}
