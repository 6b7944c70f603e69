using System.Numerics;
using Lockwork.Engine.Rendering;

namespace Lockwork.Engine.UI;

/// <summary>
/// A UI picture filling its <see cref="RectTransform"/> (added when missing): a sprite, or a
/// <see cref="Picture"/> decoded at run time, stretched to the rectangle (or fitted inside it with
/// <see cref="PreserveAspect"/>), or without either a flat rounded rectangle with an optional outline. <see cref="FillAmount"/> shows only the left
/// part (progress bars).
/// </summary>
public sealed class UIImage : UIGraphic, IDrawable
{
    public UIImage()
    {
    }

    public UIImage(string? sprite) => Sprite = sprite;

    /// <summary>Sprite name (as for <see cref="SpriteRenderer"/>); none draws a rounded rectangle.</summary>
    public string? Sprite { get; set; }

    /// <summary>
    /// A bitmap made at run time (a downloaded picture); it takes the place of <see cref="Sprite"/>
    /// while set. The image stays its creator's to dispose.
    /// </summary>
    public RasterImage? Picture { get; set; }

    /// <summary>Corner radius of the plain rectangle, in canvas units.</summary>
    public float CornerRadius { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Width of the plain rectangle's outline (drawn inside its edge); 0 for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>0..1: how much of the image shows, from the left.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    private RectTransform Rect => UIRect.Ensure(Node);

    int IDrawable.DrawOrder => 0;

    void IDrawable.Draw(DrawContext context, in DrawState state)
    {
        var fill = Math.Clamp(FillAmount, 0f, 1f);
        if (!state.InCanvas || fill <= 0f)
        {
            return;
        }

        var (min, max) = Rect.LocalRect;
        var nodeToOutput = state.NodeToOutput(Node);
        if (Picture is { IsDisposed: false } picture)
        {
            DrawPicture(context, state, picture, min, max - min, nodeToOutput, fill);
            return;
        }

        if (Sprite is not null)
        {
            if (context.Sprite(Sprite) is { } sprite)
            {
                DrawSprite(context, state, sprite, min, max - min, nodeToOutput, fill);
            }

            return;
        }

        DrawShape(context, state, min, max - min, nodeToOutput, fill);
    }

    private void DrawSprite(DrawContext context, in DrawState state, SvgSprite sprite, Vector2 min, Vector2 size, in Matrix3x2 nodeToOutput, float fill)
    {
        // SVG y runs down from the rectangle's top edge.
        var svgToLocal = ContentToLocal(sprite.Size, min, size);
        context.AddSprite(sprite, svgToLocal * nodeToOutput, Color, state, fill);
    }

    private void DrawPicture(DrawContext context, in DrawState state, RasterImage picture, Vector2 min, Vector2 size, in Matrix3x2 nodeToOutput, float fill)
    {
        // Bitmap rows run down from the rectangle's top edge, like SVG.
        var pixelToLocal = ContentToLocal(new Vector2(picture.Width, picture.Height), min, size);
        context.AddImage(picture, pixelToLocal * nodeToOutput, Color, state, fill < 1f ? new RectF(0, 0, picture.Width * fill, picture.Height) : null);
    }

    /// <summary>Maps content of a natural size (y down) onto the rectangle, keeping its proportions when asked.</summary>
    private Matrix3x2 ContentToLocal(Vector2 contentSize, Vector2 min, Vector2 size)
    {
        var scale = size / contentSize;
        if (PreserveAspect)
        {
            var uniform = MathF.Min(scale.X, scale.Y);
            min += (size - (contentSize * uniform)) / 2f;
            size = contentSize * uniform;
            scale = new Vector2(uniform);
        }

        return new Matrix3x2(scale.X, 0, 0, -scale.Y, min.X, min.Y + size.Y);
    }

    private void DrawShape(DrawContext context, in DrawState state, Vector2 min, Vector2 size, in Matrix3x2 nodeToOutput, float fill)
    {
        var designToLocal = new Matrix3x2(1, 0, 0, -1, min.X, min.Y + size.Y);
        var designToOutput = designToLocal * nodeToOutput;
        var shapes = context.Cache.Shapes;
        if (CornerRadius <= 0f && OutlineWidth <= 0f)
        {
            var pixelToOutput = Matrix3x2.CreateScale(size.X, size.Y) * designToOutput;
            context.AddImage(shapes.Pixel, pixelToOutput, Color, state, fill < 1f ? new RectF(0, 0, fill, 1) : null);
            return;
        }

        var step = RasterScale.StepFor(DrawContext.AxisScale(designToOutput), MathF.Max(size.X, size.Y));
        AddRoundedRect(context, state, shapes, size, 0f, step, designToOutput, Color, fill);
        if (OutlineWidth > 0f)
        {
            AddRoundedRect(context, state, shapes, size, OutlineWidth, step, designToOutput, OutlineColor, fill);
        }
    }

    private void AddRoundedRect(DrawContext context, in DrawState state, ShapeCache shapes, Vector2 size, float outline, int step, in Matrix3x2 designToOutput, Color tint, float fill)
    {
        var (image, scale) = shapes.RoundedRect(size.X, size.Y, CornerRadius, outline, step);
        var transform = Matrix3x2.CreateScale(1f / scale) * designToOutput;
        context.AddImage(image, transform, tint, state, fill < 1f ? new RectF(0, 0, size.X * scale * fill, image.Height) : null);
    }
}
