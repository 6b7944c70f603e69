using SkiaSharp;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// Copies of rasters with a tint colour baked in, for the CPU compositor: a colour filter on every
/// draw costs as much again as the blit. A copy is made once an image is drawn with the same
/// colour two frames running (a colour tween keeps using the filter), and dropped after a frame
/// that does not draw it, so only what is on screen is held.
/// </summary>
internal sealed class TintedImages : IDisposable
{
    private readonly Dictionary<Key, Entry> entries = [];
    private readonly List<Key> stale = [];
    private readonly SKPaint bakePaint = new() { BlendMode = SKBlendMode.Src };
    private long frame;

    /// <summary>
    /// The baked copy of <paramref name="image"/> modulated by an opaque straight
    /// <paramref name="colour"/>, or none while it is not yet worth making.
    /// </summary>
    public SKImage? Get(RasterImage image, SKColor colour, SKColorFilter filter)
    {
        var key = new Key(image.Id, image.Version, (uint)colour);
        if (!entries.TryGetValue(key, out var entry))
        {
            entries[key] = new Entry { LastUsed = frame, FirstUsed = frame };
            return null;
        }

        entry.LastUsed = frame;
        if (entry.Image is null && entry.FirstUsed < frame)
        {
            entry.Image = Bake(image.SkiaImage, filter);
        }

        return entry.Image;
    }

    /// <summary>Ends a composed frame: drops what it did not draw.</summary>
    public void EndFrame()
    {
        foreach (var (key, entry) in entries)
        {
            if (entry.LastUsed < frame)
            {
                stale.Add(key);
            }
        }

        foreach (var key in stale)
        {
            entries.Remove(key, out var entry);
            entry!.Image?.Dispose();
        }

        stale.Clear();
        frame++;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Image?.Dispose();
        }

        entries.Clear();
        bakePaint.Dispose();
    }

    private SKImage Bake(SKImage source, SKColorFilter filter)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(source.Width, source.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            bakePaint.ColorFilter = filter;
            canvas.DrawImage(source, 0, 0, bakePaint);
            bakePaint.ColorFilter = null;
        }

        return SKImage.FromBitmap(bitmap);
    }

    private readonly record struct Key(long Image, int Version, uint Colour);

    private sealed class Entry
    {
        public SKImage? Image { get; set; }

        public long FirstUsed { get; init; }

        public long LastUsed { get; set; }
    }
}
