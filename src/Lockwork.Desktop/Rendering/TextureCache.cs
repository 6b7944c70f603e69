/*
 * Keeps one GPU texture per image id and hands it out for drawing. Get uploads an unseen image, or
 * passes a changed one to Refresh, and stamps the entry with the caller's frame number; Sweep
 * compares that stamp with its own frame argument, so both must count the same frames. Tight
 * supplies the pixels for both upload paths, and Bytes is adjusted whenever a texture is added,
 * replaced or freed. Raylib's texture calls need the window's GL context to exist.
 */
using Lockwork.Engine.Rendering;
using Raylib_cs;

namespace Lockwork.Desktop.Rendering;

/// <summary>
/// The GPU copies of raster images: each uploaded once per <see cref="RasterImage.Version"/>,
/// freed when its image is disposed or has not been drawn for <see cref="IdleFrames"/> frames.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    public const int IdleFrames = 180;

    private readonly Dictionary<long, Entry> entries = [];
    private readonly List<long> expired = [];
    private byte[] packed = [];

    public int Count => entries.Count;

    /// <summary>Bytes of the textures held.</summary>
    public long Bytes { get; private set; }

    /// <summary>
    /// The returned texture belongs to the cache: a later Sweep, Dispose or size change can unload
    /// it, so ask again each frame instead of keeping it.
    /// </summary>
    public Texture2D Get(RasterImage image, long frame)
    {
        if (!entries.TryGetValue(image.Id, out var entry))
        {
            entry = new Entry(image, Upload(image));
            entries.Add(image.Id, entry);
            Bytes += entry.Bytes;
        }
        else if (entry.Version != image.Version)
        {
            Refresh(entry);
        }

        entry.LastUsed = frame;
        return entry.Texture;
    }

    /// <summary>Frees the textures of disposed images and of images not drawn for a while.</summary>
    public void Sweep(long frame)
    {
        foreach (var (id, entry) in entries)
        {
            // An image last drawn at frame 100 survives a sweep at 280 (180 is not over the limit)
            // and goes at 281.
            if (entry.Image.IsDisposed || frame - entry.LastUsed > IdleFrames)
            {
                expired.Add(id);
            }
        }

        foreach (var id in expired)
        {
            Raylib.UnloadTexture(entries[id].Texture);
            Bytes -= entries[id].Bytes;
            entries.Remove(id);
        }

        expired.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        entries.Clear();
        Bytes = 0;
    }

    private Texture2D Upload(RasterImage image)
    {
        Texture2D texture;
        fixed (byte* pixels = Tight(image))
        {
            var cpu = new Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(cpu);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private void Refresh(Entry entry)
    {
        var image = entry.Image;
        // At an equal size the pixels are overwritten in place, so the texture and Bytes stay as
        // they are.
        if (entry.Texture.Width == image.Width && entry.Texture.Height == image.Height)
        {
            fixed (byte* pixels = Tight(image))
            {
                Raylib.UpdateTexture(entry.Texture, pixels);
            }
        }
        else
        {
            Raylib.UnloadTexture(entry.Texture);
            // Entry.Bytes is computed from its current texture, so the old size must come off
            // before the swap.
            Bytes -= entry.Bytes;
            entry.Texture = Upload(image);
            Bytes += entry.Bytes;
        }

        entry.Version = image.Version;
    }

    // Textures want rows without padding; Skia may pad them.
    private ReadOnlySpan<byte> Tight(RasterImage image)
    {
        // Four bytes per RGBA pixel: at width 3 with RowBytes 16, row 1 moves from offset 16 to
        // 12.
        var rowLength = image.Width * 4;
        if (image.RowBytes == rowLength)
        {
            return image.Pixels;
        }

        var size = rowLength * image.Height;
        if (packed.Length < size)
        {
            packed = new byte[size];
        }

        var source = image.Pixels;
        for (var y = 0; y < image.Height; y++)
        {
            source.Slice(y * image.RowBytes, rowLength).CopyTo(packed.AsSpan(y * rowLength));
        }

        // The buffer only grows and is shared, so cut off leftovers of larger images; the next
        // packing overwrites this span.
        return packed.AsSpan(0, size);
    }

    private sealed class Entry(RasterImage image, Texture2D texture)
    {
        public RasterImage Image { get; } = image;

        public Texture2D Texture { get; set; } = texture;

        public int Version { get; set; } = image.Version;

        public long LastUsed { get; set; }

        /// <summary>
        /// Widened first, since 32768 x 32768 x 4 overflows an int.
        /// </summary>
        public long Bytes => (long)Texture.Width * Texture.Height * 4;
    }
}
