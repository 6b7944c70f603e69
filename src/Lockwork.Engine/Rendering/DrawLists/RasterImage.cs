using SkiaSharp;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// A cached premultiplied RGBA8888 bitmap (a rasterised sprite, text run or shape). GPU compositors
/// upload it once per <see cref="Id"/> and <see cref="Version"/>, and drop their copy once
/// <see cref="IsDisposed"/> is true (caches dispose images they evict).
/// </summary>
public sealed class RasterImage : IDisposable
{
    private static long nextId;
    private readonly SKBitmap bitmap;
    private SKImage? image;

    /// <summary>Wraps a bitmap, which must be premultiplied RGBA8888; the image owns it from now on.</summary>
    public RasterImage(SKBitmap bitmap)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.AlphaType != SKAlphaType.Premul)
        {
            throw new ArgumentException("A raster image is premultiplied RGBA8888.", nameof(bitmap));
        }

        this.bitmap = bitmap;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A new transparent image.</summary>
    public RasterImage(int width, int height)
        : this(new SKBitmap(new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul)))
    {
        bitmap.Erase(SKColors.Transparent);
    }

    /// <summary>
    /// Decodes a PNG into a new image, or none when the bytes are not a complete PNG or either side
    /// exceeds <paramref name="maxSide"/> pixels (checked from the header, before any pixel is decoded).
    /// </summary>
    public static RasterImage? DecodePng(ReadOnlySpan<byte> png, int maxSide = 4096)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Png)
        {
            return null;
        }

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width <= 0 || height <= 0 || width > maxSide || height > maxSide)
        {
            return null;
        }

        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            bitmap.Dispose();
            return null;
        }

        bitmap.NotifyPixelsChanged();
        return new RasterImage(bitmap);
    }

    /// <summary>Unique for the life of the process.</summary>
    public long Id { get; }

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    /// <summary>Bytes per row of <see cref="Pixels"/> (at least 4 × <see cref="Width"/>).</summary>
    public int RowBytes => bitmap.RowBytes;

    /// <summary>Grows each time the pixels change; re-upload when it differs from the uploaded one.</summary>
    public int Version { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Pixel bytes held: the RGBA pixels and, once the CPU compositor has drawn it, its native copy.</summary>
    public long ByteCount => IsDisposed ? 0 : (long)RowBytes * Height * (image is null ? 1 : 2);

    /// <summary>The Skia bitmap (for CPU drawing).</summary>
    public SKBitmap Bitmap
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            return bitmap;
        }
    }

    /// <summary>
    /// A copy in Skia's native pixel order for the CPU compositor, made on first use: Skia blits
    /// its native order several times faster than RGBA.
    /// </summary>
    internal SKImage SkiaImage => image ??= NativeCopy();

    /// <summary>Address of the first pixel, for uploading without a copy.</summary>
    public IntPtr PixelPointer => Bitmap.GetPixels();

    /// <summary>The premultiplied RGBA8888 pixels, row by row.</summary>
    public ReadOnlySpan<byte> Pixels => Bitmap.GetPixelSpan();

    /// <summary>Clears the image, draws new content into it and bumps <see cref="Version"/>.</summary>
    public void Redraw(Action<SKCanvas> draw) => Draw(canvas =>
    {
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
    });

    /// <summary>Draws over what the image holds (a raster made a band at a time) and bumps <see cref="Version"/>.</summary>
    internal void Draw(Action<SKCanvas> draw)
    {
        using (var canvas = new SKCanvas(Bitmap))
        {
            draw(canvas);
        }

        bitmap.NotifyPixelsChanged();
        image?.Dispose();
        image = null;
        Version++;
    }

    /// <summary>Marked opaque when every pixel is, so that Skia copies rather than blends it (the wall).</summary>
    private SKImage NativeCopy()
    {
        using var native = new SKBitmap(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        Bitmap.CopyTo(native, SKImageInfo.PlatformColorType);
        if (!IsOpaque())
        {
            return SKImage.FromBitmap(native);
        }

        // The copy keeps the source's alpha type, so the opaque one is stated on the image itself.
        return SKImage.FromPixelCopy(native.Info.WithAlphaType(SKAlphaType.Opaque), native.GetPixels(), native.RowBytes);
    }

    private bool IsOpaque()
    {
        var pixels = Pixels;
        for (var row = 0; row < Height; row++)
        {
            var line = pixels.Slice(row * RowBytes, Width * 4);
            for (var alpha = 3; alpha < line.Length; alpha += 4)
            {
                if (line[alpha] != 255)
                {
                    return false;
                }
            }
        }

        return true;
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        image?.Dispose();
        bitmap.Dispose();
    }
}
