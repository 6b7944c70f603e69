using SkiaSharp;

namespace Lockwork.Engine.Rendering;

/// <summary>Laid-out and rasterised text runs, white on clear (tinted when drawn).</summary>
internal sealed class TextCache
{
    private const int KeepFrames = 300;
    private readonly FrameCache<TextKey, TextEntry> entries = new(KeepFrames);

    public TextEntry Get(string text, float fontSize, bool bold, float wrapWidth, TextAlignment alignment) =>
        entries.GetOrAdd(new TextKey(text, fontSize, bold, wrapWidth, alignment), 0, static (key, _) =>
            new TextEntry(TextLayout.Layout(key.Text, key.FontSize, key.Bold, key.WrapWidth), key.Alignment));

    public void EndFrame() => entries.EndFrame();

    public void CollectRasters(List<RasterSteps> into) => entries.ForEach(into, static (entry, list) => list.Add(entry.Rasters));

    public void DropUnusedThisFrame() => entries.DropUnusedThisFrame();

    public void Clear() => entries.Clear();

    private readonly record struct TextKey(string Text, float FontSize, bool Bold, float WrapWidth, TextAlignment Alignment);
}

/// <summary>One text's layout and its rasters per scale step. Lines align within the widest line.</summary>
internal sealed class TextEntry(TextBlock block, TextAlignment alignment) : IDisposable
{
    private readonly RasterSteps rasters = new();

    public TextBlock Block { get; } = block;

    public RasterSteps Rasters => rasters;

    /// <summary>Clear margin around the block in the raster, in design pixels (glyphs overhang their advances).</summary>
    public float Padding => MathF.Ceiling(Block.FontSize * 0.15f) + 1f;

    /// <summary>The raster at a scale step and its scale; image pixel (0, 0) is the block's (-Padding, -Padding).</summary>
    public (RasterImage Image, float Scale) Raster(int step) =>
        rasters.Get(step, this, static (entry, scale) => entry.Rasterize(scale));

    public void Dispose() => rasters.Dispose();

    private RasterImage Rasterize(float scale)
    {
        var pad = Padding;
        var image = new RasterImage((int)MathF.Ceiling((Block.Width + (2 * pad)) * scale), (int)MathF.Ceiling((Block.Height + (2 * pad)) * scale));
        image.Redraw(canvas =>
        {
            canvas.Scale(scale);
            canvas.Translate(pad, pad);
            Draw(canvas);
        });
        return image;
    }

    private void Draw(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var factor = alignment.Factor();
        for (var i = 0; i < Block.Lines.Length; i++)
        {
            var line = Block.Lines[i];
            var lineX = (Block.Width - line.Width) * factor;
            var baseline = (i * Block.LineHeight) + Block.Ascent;
            foreach (var run in line.Runs)
            {
                using var font = FontSet.CreateFont(run.Face, Block.FontSize, run.Bold);
                using var blob = SKTextBlob.Create(run.Text, font);
                if (blob is not null)
                {
                    canvas.DrawText(blob, lineX + run.X, baseline, paint);
                }
            }
        }
    }
}
