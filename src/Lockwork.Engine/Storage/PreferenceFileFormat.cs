using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Lockwork.Engine.Storage;

/// <summary>
/// The preference file: one JSON object whose members are ints or texts. Anything else (another
/// root, floats, nested values, null, text that does not decode) makes the whole file damaged
/// rather than half-read. The game writes a first line <c>// sha256 HEX</c> over the rest, so a
/// changed digit or key is damage too, not a silently different balance; a file without that line
/// (written by hand) is read as it stands.
/// </summary>
internal static class PreferenceFileFormat
{
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private static readonly byte[] ChecksumPrefix = "// sha256 "u8.ToArray();

    private static int ChecksumLineLength => ChecksumPrefix.Length + (SHA256.HashSizeInBytes * 2);

    public static byte[] Write(PreferenceValues values)
    {
        var body = WriteBody(values);
        return [.. ChecksumPrefix, .. Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(body)) + "\n"), .. body];
    }

    public static bool TryRead(byte[] bytes, [NotNullWhen(true)] out PreferenceValues? values, [NotNullWhen(false)] out string? problem)
    {
        values = null;
        if (!TrySplitChecksum(bytes, out var body, out problem))
        {
            return false;
        }

        return TryReadBody(body, out values, out problem);
    }

    /// <summary>The JSON after a checksum line that matches it, or the whole file when it has none.</summary>
    private static bool TrySplitChecksum(byte[] bytes, out ReadOnlyMemory<byte> body, [NotNullWhen(false)] out string? problem)
    {
        body = bytes;
        problem = null;
        if (!bytes.AsSpan().StartsWith("//"u8))
        {
            return true;
        }

        var end = Array.IndexOf(bytes, (byte)'\n');
        var line = end < 0 ? bytes.AsSpan() : bytes.AsSpan(0, end);
        if (end < 0 || line.Length != ChecksumLineLength || !line.StartsWith(ChecksumPrefix))
        {
            problem = "its checksum line is damaged";
            return false;
        }

        body = bytes.AsMemory(end + 1);
        var expected = Encoding.ASCII.GetString(line[ChecksumPrefix.Length..]);
        if (expected != Convert.ToHexStringLower(SHA256.HashData(body.Span)))
        {
            problem = "its contents do not match its checksum";
            return false;
        }

        return true;
    }

    private static byte[] WriteBody(PreferenceValues values)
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

    private static bool TryReadBody(ReadOnlyMemory<byte> bytes, [NotNullWhen(true)] out PreferenceValues? values, [NotNullWhen(false)] out string? problem)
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
