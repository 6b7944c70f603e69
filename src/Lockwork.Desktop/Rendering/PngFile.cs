/*
 * Encodes a pixel array through Skia and writes it to disk, replacing an existing file. The array
 * must hold at least width * height * 4 bytes.
 */
using SkiaSharp;

namespace Lockwork.Desktop.Rendering;

/// <summary>Writes premultiplied RGBA8888 pixels (top row first) as a PNG file.</summary>
internal static class PngFile
{
    public static void Save(string path, int width, int height, byte[] pixels)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), width * height * 4);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Going through the full path gives a bare file name a directory too.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
