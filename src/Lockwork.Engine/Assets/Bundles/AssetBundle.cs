using System.Text.Json;
using Lockwork.Engine.Rendering;

namespace Lockwork.Engine.Assets.Bundles;

/// <summary>
/// A remote bundle as read and checked: its version, its PNG images by file name and its data
/// assets (JSON objects with a <c>type</c>). Nothing in a bundle is code; the game turns each data
/// asset into an object of its own by type. The images belong to whoever takes them.
/// </summary>
public sealed class AssetBundle(string version, IReadOnlyDictionary<string, RasterImage> images, IReadOnlyList<BundleAsset> assets)
{
    public string Version { get; } = version;

    public IReadOnlyDictionary<string, RasterImage> Images { get; } = images;

    public IReadOnlyList<BundleAsset> Assets { get; } = assets;
}

/// <summary>One data asset of a bundle: its type name and its fields (the whole JSON object).</summary>
public sealed record BundleAsset(string Type, JsonElement Fields)
{
    /// <summary>A text field, or none when it is missing or not text.</summary>
    public string? Text(string field) =>
        Fields.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
