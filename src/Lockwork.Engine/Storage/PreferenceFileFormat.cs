using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Lockwork.Engine.Storage;

/// <summary>
/// The preference file: one JSON object whose members are ints or texts. Anything else (another
/// root, floats, nested values, null) makes the whole file damaged rather than half-read.
/// </summary>
internal static class PreferenceFileFormat
{
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    public static byte[] Write(PreferenceValues values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.Entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                if (value is int number)
                {
                    writer.WriteNumber(key, number);
                }
                else
                {
                    writer.WriteString(key, (string)value);
                }
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    public static bool TryRead(byte[] bytes, [NotNullWhen(true)] out PreferenceValues? values, [NotNullWhen(false)] out string? problem)
    {
        values = null;
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"the root is {document.RootElement.ValueKind}, not an object";
                return false;
            }

            var read = new PreferenceValues();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                switch (member.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        read.Set(member.Name, member.Value.GetString()!);
                        break;
                    case JsonValueKind.Number when member.Value.TryGetInt32(out var number):
                        read.Set(member.Name, number);
                        break;
                    default:
                        problem = $"the value of '{member.Name}' is not an int or a text";
                        return false;
                }
            }

            values = read;
            problem = null;
            return true;
        }
        catch (JsonException e)
        {
            problem = $"it is not valid JSON ({e.Message})";
            return false;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // Invalid UTF-8 or a lone surrogate in a key or a text.
            problem = $"it holds text that cannot be decoded ({e.Message})";
            return false;
        }
    }
}
