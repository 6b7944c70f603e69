/*
 * Builds bundles in memory for the loader and banner tests, both a good one and a set of spoiled
 * ones. Manifest writes the JSON, Png draws a picture, and Zip packs the named parts into bytes
 * that a server can send. Banner and Bad combine these three, and nothing is read from disk.
 */
using System.IO.Compression;
using System.Text;
using SkiaSharp;

namespace Lockwork.Game.Tests.Services;

/// <summary>Bundles as the server would hold them: zips of a manifest and PNG images.</summary>
internal static class TestBundles
{
    /// <summary>
    /// Must stay equal to the link of the last banner in the manifest below, since tests compare
    /// the loaded banner with it.
    /// </summary>
    public const string Link = "https://lockwork.example/sequel";

    /// <summary>A banner bundle of one version: an unknown asset, then two banners (the last one counts).</summary>
    public static byte[] Banner(string version = "7") => Zip(
        ("manifest.json", Manifest(version, """
            { "type": "Sticker", "name": "ignored" },
            { "type": "NativeBannerParams", "link": "https://lockwork.example/first", "bunnerSprite": "banner.png" },
            { "type": "NativeBannerParams", "link": "https://lockwork.example/sequel", "bunnerSprite": "banner.png" }
            """)),
        ("banner.png", Png(360, 540)));

    /// <summary>
    /// Each row is a label and the bytes of a bundle that must be refused. The truncated one loses
    /// the zip's directory of entries, which stands at the end of the file. The path rows try to
    /// reach outside the bundle through an entry name, an image name or the version.
    /// </summary>
    public static TheoryData<string, byte[]> Bad => new()
    {
        { "not a zip", Encoding.UTF8.GetBytes("<html>moved</html>") },
        { "truncated", Banner()[..600] },
        { "no manifest", Zip(("banner.png", Png(8, 8))) },
        { "an entry outside itself", Zip(("manifest.json", Manifest("7", "")), ("../banner.png", Png(8, 8))) },
        { "a manifest naming a file outside itself", Zip(("manifest.json", Manifest("7", "", image: "../../secret.png")), ("banner.png", Png(8, 8))) },
        { "a version that is a path", Zip(("manifest.json", Manifest("../7", "")), ("banner.png", Png(8, 8))) },
        { "an image that is not a png", Zip(("manifest.json", Manifest("7", "")), ("banner.png", Encoding.UTF8.GetBytes("#!/bin/sh"))) },
    };

    /// <summary>
    /// Names go into the archive as given, which lets a bad bundle carry an entry such as
    /// ../banner.png.
    /// </summary>
    public static byte[] Zip(params (string Name, byte[] Data)[] entries)
    {
        using var output = new MemoryStream();
        // The directory of entries is written when the archive is disposed, so this block must end
        // before the bytes are taken.
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, data) in entries)
            {
                // An archive in Create mode allows one open entry at a time, so each stream closes
                // before the next entry is made.
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(data);
            }
        }

        return output.ToArray();
    }

    /// <summary>
    /// The values are inserted without JSON escaping, so callers must pass text that is valid in
    /// place. Empty assets give an empty array.
    /// </summary>
    private static byte[] Manifest(string version, string assets, string image = "banner.png") =>
        Encoding.UTF8.GetBytes($$"""{ "version": "{{version}}", "images": ["{{image}}"], "assets": [{{assets}}] }""");

    /// <summary>A warm sunset picture with a brass frame line, so a screenshot shows where it sits.</summary>
    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            // Later shapes cover earlier ones, so the order is sky, sun, tower and frame.
            using var sky = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [new SKColor(0x2b, 0x28, 0x50), new SKColor(0xe8, 0x8a, 0x4c)], SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(0, 0, width, height, sky);
            using var sun = new SKPaint { Color = new SKColor(0xff, 0xd9, 0x7a), IsAntialias = true };
            canvas.DrawCircle(width / 2f, height * 0.62f, width / 5f, sun);
            using var tower = new SKPaint { Color = new SKColor(0x3a, 0x2a, 0x3c), IsAntialias = true };
            // The tower is centred, as 0.42 + 0.16 + 0.42 makes the full width, and 0.3 + 0.7
            // brings it down to the bottom edge.
            canvas.DrawRect(width * 0.42f, height * 0.3f, width * 0.16f, height * 0.7f, tower);
            // A width of 360 gives a line of 6 pixels, while the 8 pixel images fall back to the
            // minimum of 2.
            using var frame = new SKPaint { Color = new SKColor(0xdc, 0xa5, 0x44), Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2, width / 60f) };
            canvas.DrawRect(2, 2, width - 4, height - 4, frame);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
