/*
 * Turns a recording into compact JSON text and back, for saving and replaying a room. Write walks
 * the events in order and Read parses bytes into a document that Decode and DecodeEvent check and
 * rebuild. Both directions carry the last pointer position from event to event through a ref
 * variable, so events can only be written or read in sequence, and the two sides must change
 * together. The decoding helpers report bad content by throwing, and Read turns that into one log
 * line and a null result.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Lockwork.Engine.Input;

/// <summary>
/// The file form of an <see cref="InputRecording"/>, one event a line:
/// <c>{"version":1,"level":12,"seed":1,"frames":431,"events":[{"f":0,"p":[240,400],"down":true}, …]}</c>.
/// Pointer events carry <c>p</c> (left out when the pointer has not moved since the last one) and
/// <c>down</c> on a press or release; keys <c>key</c> and <c>down</c>; <c>tilt</c> a reading or null;
/// <c>shake</c>, <c>stick</c> and <c>wheel</c> the rest. Reading refuses anything else with one log line.
/// </summary>
public static class InputRecordingJson
{
    /// <summary>The largest file read (the longest room's recording is a few kilobytes).</summary>
    public const int MaxBytes = 1 << 20;

    public static string Write(InputRecording recording)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{{\"version\":{InputRecording.CurrentVersion},\"level\":{recording.Level},\"seed\":{recording.Seed},\"frames\":{recording.Frames},\"events\":[");
        // Starts as null, so the first pointer event always writes its position; Decode starts
        // from null as well.
        Vector2? pointer = null;
        for (var i = 0; i < recording.Events.Count; i++)
        {
            // The separator goes before each event, so none trails the last one. With no events
            // the list closes straight away as [].
            text.Append(i == 0 ? "\n" : ",\n");
            WriteEvent(text, recording.Events[i], ref pointer);
        }

        text.Append("]}\n");
        return text.ToString();
    }

    /// <summary>The recording in UTF-8 JSON; null with a log line naming <paramref name="source"/> when it is not a valid one.</summary>
    public static InputRecording? Read(ReadOnlySpan<byte> json, string source)
    {
        if (json.Length > MaxBytes)
        {
            Log.Warning($"Input recording '{source}' not read: it is larger than {MaxBytes} bytes.");
            return null;
        }

        // The FormatException messages thrown below are worded to complete the log sentence in the
        // catch, as in "not read: it has no events list."
        try
        {
            // A valid recording nests four deep (root, events, event, number list), so the limit
            // of 8 leaves room. The document can be disposed on return because Decode copies
            // everything into records.
            using var document = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { MaxDepth = 8 });
            return Decode(document.RootElement);
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
        {
            Log.Warning($"Input recording '{source}' not read: {ex.Message}");
            return null;
        }
    }

    private static void WriteEvent(StringBuilder text, RecordedInput input, ref Vector2? pointer)
    {
        text.Append(CultureInfo.InvariantCulture, $"{{\"f\":{input.Frame}");
        // A new kind of RecordedInput needs a case here and a branch in DecodeEvent. Without a
        // case only the frame stamp is written, and reading refuses such an event.
        switch (input)
        {
            case PointerRecord press:
                if (pointer != press.Position)
                {
                    text.Append(",\"p\":");
                    Numbers(text, press.Position.X, press.Position.Y);
                    pointer = press.Position;
                }

                if (press.Down is { } down)
                {
                    text.Append(down ? ",\"down\":true" : ",\"down\":false");
                }

                break;
            case KeyRecord key:
                // Keys are stored by enum name and matched by that name on reading, so renaming a
                // Key member makes files that use the old name unreadable.
                text.Append(CultureInfo.InvariantCulture, $",\"key\":\"{key.Key}\",\"down\":{(key.Down ? "true" : "false")}");
                break;
            // Must stand before the plain TiltRecord case, which then handles only the null
            // reading that lets go of the accelerometer.
            case TiltRecord { Value: { } tilt }:
                text.Append(",\"tilt\":");
                Numbers(text, tilt.X, tilt.Y, tilt.Z);
                break;
            case TiltRecord:
                text.Append(",\"tilt\":null");
                break;
            case ShakeRecord:
                text.Append(",\"shake\":true");
                break;
            case StickRecord stick:
                text.Append(",\"stick\":");
                Numbers(text, stick.Deflection.X, stick.Deflection.Y);
                break;
            case WheelRecord wheel:
                text.Append(",\"wheel\":").Append(wheel.Clicks.ToString("R", CultureInfo.InvariantCulture));
                break;
        }

        text.Append('}');
    }

    private static void Numbers(StringBuilder text, params float[] values)
    {
        text.Append('[');
        // "R" writes digits that parse back to the same float, so a replay gets the recorded
        // values. The invariant culture keeps the decimal point: with a decimal comma, 1.5 would
        // become two list items.
        text.AppendJoin(',', values.Select(v => v.ToString("R", CultureInfo.InvariantCulture)));
        text.Append(']');
    }

    private static InputRecording Decode(JsonElement root)
    {
        // Checked first because TryGetProperty throws on an element that is not an object.
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("it is not a JSON object.");
        }

        var version = Int(root, "version");
        // The version is checked before the other fields, so a file in another format is refused
        // for its version and not for some field it lacks.
        if (version != InputRecording.CurrentVersion)
        {
            throw new FormatException(version > InputRecording.CurrentVersion
                ? $"version {version} is newer than this game reads ({InputRecording.CurrentVersion})."
                : $"version {version} is not one this game writes.");
        }

        var frames = Int(root, "frames");
        if (frames < 0)
        {
            throw new FormatException($"frames is {frames}.");
        }

        if (!root.TryGetProperty("events", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            throw new FormatException("it has no events list.");
        }

        var events = new List<RecordedInput>(list.GetArrayLength());
        var pointer = (Vector2?)null;
        var last = 0;
        foreach (var item in list.EnumerateArray())
        {
            var input = DecodeEvent(item, ref pointer);
            // Stamps may repeat but not go back, since InputReplay walks the list once from front
            // to back. As last starts at 0, negative stamps fail too. With 431 frames the highest
            // stamp accepted is 430.
            if (input.Frame < last || input.Frame >= frames)
            {
                throw new FormatException($"event {events.Count} is stamped frame {input.Frame}, out of order or past the {frames} frames.");
            }

            last = input.Frame;
            events.Add(input);
        }

        return new InputRecording(Int(root, "level"), Int(root, "seed"), frames, events);
    }

    private static RecordedInput DecodeEvent(JsonElement item, ref Vector2? pointer)
    {
        if (item.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("an event is not an object.");
        }

        var frame = Int(item, "f");
        // The kind is decided by which property is present, in this order. Key comes before the
        // pointer check because key events carry "down" too.
        if (item.TryGetProperty("key", out var keyName))
        {
            var name = keyName.ValueKind == JsonValueKind.String ? keyName.GetString()! : string.Empty;
            // Enum.Parse alone would also accept numbers such as "5" and comma-separated lists, so
            // only an exact, case-sensitive member name gets through.
            if (!Enum.GetNames<Key>().Contains(name))
            {
                throw new FormatException($"frame {frame} names an unknown key '{name}'.");
            }

            return new KeyRecord(frame, Enum.Parse<Key>(name), Bool(item, "down"));
        }

        if (item.TryGetProperty("tilt", out var tilt))
        {
            if (tilt.ValueKind == JsonValueKind.Null)
            {
                return new TiltRecord(frame, null);
            }

            var v = Vector(tilt, 3);
            return new TiltRecord(frame, new Vector3(v[0], v[1], v[2]));
        }

        if (item.TryGetProperty("shake", out _))
        {
            return new ShakeRecord(frame);
        }

        if (item.TryGetProperty("stick", out var stick))
        {
            var v = Vector(stick, 2);
            return new StickRecord(frame, new Vector2(v[0], v[1]));
        }

        if (item.TryGetProperty("wheel", out var wheel))
        {
            return new WheelRecord(frame, Finite(wheel));
        }

        var hasPosition = item.TryGetProperty("p", out var position);
        var hasDown = item.TryGetProperty("down", out _);
        if (!hasPosition && !hasDown)
        {
            throw new FormatException($"the event at frame {frame} is of no known kind.");
        }

        // An omitted position means the previous one: after {"f":3,"p":[240,400],"down":true}, the
        // event {"f":9,"down":false} is a release at (240, 400).
        if (hasPosition)
        {
            var v = Vector(position, 2);
            pointer = new Vector2(v[0], v[1]);
        }

        if (pointer is not { } at)
        {
            throw new FormatException($"the pointer event at frame {frame} has no position yet.");
        }

        // Without "down" the event is a move, held as null; when present it has to be true or
        // false.
        return new PointerRecord(frame, at, hasDown ? Bool(item, "down") : null);
    }

    /// <summary>
    /// Fractions such as 1.5 and values outside the int range fail as a missing field does. The
    /// kind is tested first because TryGetInt32 throws on anything but a number.
    /// </summary>
    private static int Int(JsonElement owner, string name) =>
        owner.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw new FormatException($"'{name}' is missing or not a whole number.");

    private static bool Bool(JsonElement owner, string name) =>
        owner.TryGetProperty(name, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : throw new FormatException($"'{name}' is missing or not true/false.");

    /// <summary>
    /// The exact length check lets callers index the result without checking it again.
    /// </summary>
    private static float[] Vector(JsonElement array, int length)
    {
        if (array.ValueKind != JsonValueKind.Array || array.GetArrayLength() != length)
        {
            throw new FormatException($"expected a list of {length} numbers.");
        }

        return [.. array.EnumerateArray().Select(Finite)];
    }

    /// <summary>
    /// The finite test is needed because TryGetSingle can succeed with infinity for a number too
    /// large for a float, such as 1e39.
    /// </summary>
    private static float Finite(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException("a number is missing or out of range.");
}
