using System.Buffers;
using System.IO.Compression;
using System.Text.Json;
using Lockwork.Engine.Rendering;

namespace Lockwork.Engine.Assets.Bundles;

/// <summary>
/// Reads our bundle format: a zip holding <c>manifest.json</c> and PNG images.
/// <code>
/// { "version": "3", "images": ["banner.png"], "assets": [{ "type": "…", "…": "banner.png" }] }
/// </code>
/// A bundle is refused whole when it is not a zip, has no readable manifest, names a file outside
/// itself (or one it does not hold), holds an image that is not a PNG within
/// <see cref="MaxImageSide"/>, or unpacks to more than <see cref="MaxBytes"/>. Entries are read in
/// memory with bounded copies; nothing is written out or run.
/// </summary>
public static class BundleFormat
{
    /// <summary>The most a bundle may take, packed (as downloaded) or unpacked.</summary>
    public const int MaxBytes = 8 * 1024 * 1024;

    public const int MaxImageSide = 4096;

    public const string ManifestName = "manifest.json";

    private const int MaxEntries = 256;

    /// <summary>The bundle in <paramref name="data"/>; <see cref="InvalidBundleException"/> says why not.</summary>
    public static AssetBundle Read(byte[] data)
    {
        if (data.Length > MaxBytes)
        {
            throw new InvalidBundleException("it is larger than 8 MB");
        }

        try
        {
            using var zip = new ZipArchive(new MemoryStream(data, writable: false), ZipArchiveMode.Read);
            return Read(zip);
        }
        catch (InvalidDataException ex)
        {
            throw new InvalidBundleException($"it is not a readable zip ({ex.Message})");
        }
        catch (JsonException ex)
        {
            throw new InvalidBundleException($"its manifest is not valid JSON ({ex.Message})");
        }
    }

    /// <summary>
    /// A relative path of plain segments (letters, digits, '.', '_', '-'; none starting with '.'),
    /// so it cannot climb out, be absolute or hide; an allow-list for bundle and cache names too.
    /// </summary>
    public static bool IsSafeName(string? name) =>
        !string.IsNullOrEmpty(name) && name.Length <= 128 && name.Split('/').All(IsSafeSegment);

    private static bool IsSafeSegment(string segment) =>
        segment.Length > 0 && segment[0] != '.' && segment.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');

    private static AssetBundle Read(ZipArchive zip)
    {
        if (zip.Entries.Count > MaxEntries)
        {
            throw new InvalidBundleException($"it holds more than {MaxEntries} files");
        }

        var entries = new Dictionary<string, ZipArchiveEntry>(StringComparer.Ordinal);
        foreach (var entry in zip.Entries.Where(e => !e.FullName.EndsWith('/')))
        {
            if (!IsSafeName(entry.FullName))
            {
                throw new InvalidBundleException($"it names a file outside itself ('{entry.FullName}')");
            }

            entries[entry.FullName] = entry;
        }

        if (!entries.TryGetValue(ManifestName, out var manifestEntry))
        {
            throw new InvalidBundleException("it has no manifest.json");
        }

        var budget = new ReadBudget();
        using var manifest = JsonDocument.Parse(budget.ReadAll(manifestEntry));
        var root = manifest.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("version", out var versionField)
            || versionField.ValueKind != JsonValueKind.String || !IsSafeSegment(versionField.GetString()!))
        {
            throw new InvalidBundleException("its manifest has no usable \"version\"");
        }

        var images = new Dictionary<string, RasterImage>(StringComparer.Ordinal);
        try
        {
            foreach (var name in Strings(root, "images"))
            {
                images[name] = ReadImage(name, entries, budget);
            }

            return new AssetBundle(versionField.GetString()!, images, ReadAssets(root));
        }
        catch
        {
            foreach (var image in images.Values)
            {
                image.Dispose();
            }

            throw;
        }
    }

    private static RasterImage ReadImage(string name, Dictionary<string, ZipArchiveEntry> entries, ReadBudget budget)
    {
        if (!IsSafeName(name) || !entries.TryGetValue(name, out var entry))
        {
            throw new InvalidBundleException($"its manifest names an image it does not hold ('{name}')");
        }

        return RasterImage.DecodePng(budget.ReadAll(entry), MaxImageSide)
            ?? throw new InvalidBundleException($"'{name}' is not a PNG of at most {MaxImageSide} pixels a side");
    }

    private static List<BundleAsset> ReadAssets(JsonElement root)
    {
        var assets = new List<BundleAsset>();
        if (!root.TryGetProperty("assets", out var list))
        {
            return assets;
        }

        if (list.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidBundleException("its \"assets\" is not a list");
        }

        foreach (var asset in list.EnumerateArray())
        {
            if (asset.ValueKind != JsonValueKind.Object || !asset.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
            {
                throw new InvalidBundleException("an asset in its manifest has no \"type\"");
            }

            assets.Add(new BundleAsset(type.GetString()!, asset.Clone()));
        }

        return assets;
    }

    private static IEnumerable<string> Strings(JsonElement root, string property)
    {
        if (!root.TryGetProperty(property, out var list))
        {
            yield break;
        }

        if (list.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidBundleException($"its \"{property}\" is not a list");
        }

        foreach (var item in list.EnumerateArray())
        {
            yield return item.ValueKind == JsonValueKind.String
                ? item.GetString()!
                : throw new InvalidBundleException($"its \"{property}\" holds something other than a file name");
        }
    }

    /// <summary>What is left of the unpacked size; entries are read against it whatever size they declare.</summary>
    private sealed class ReadBudget
    {
        private int left = MaxBytes;

        public byte[] ReadAll(ZipArchiveEntry entry)
        {
            using var stream = entry.Open();
            using var output = new MemoryStream();
            var buffer = ArrayPool<byte>.Shared.Rent(81920);
            try
            {
                int read;
                while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
                {
                    left -= read;
                    if (left < 0)
                    {
                        throw new InvalidBundleException("it unpacks to more than 8 MB");
                    }

                    output.Write(buffer, 0, read);
                }
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }

            return output.ToArray();
        }
    }
}

/// <summary>A bundle refused by <see cref="BundleFormat"/>; the message says why, as a clause ("it has no manifest.json").</summary>
public sealed class InvalidBundleException(string reason) : Exception(reason);
