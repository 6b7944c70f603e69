using System.Numerics;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// Draws a named SVG sprite ("Level013/ring_outer") at its node. Draw order: ascending
/// <see cref="Order"/>, then larger world z first, then hierarchy order.
/// </summary>
public class SpriteRenderer : Component, IColorable, IDrawable
{
    public SpriteRenderer()
    {
    }

    public SpriteRenderer(string? sprite, int order = 0)
    {
        Sprite = sprite;
        Order = order;
    }

    /// <summary>The sprite's name under Assets/Sprites without extension; none draws nothing.</summary>
    public string? Sprite { get; set; }

    /// <summary>Tint; alpha is opacity.</summary>
    public Color Color { get; set; } = Color.White;

    public int Order { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The sprite's size in world units (before the node's scale); zero when it has none.</summary>
    public Vector2 Size => Sprite is null ? Vector2.Zero : SpriteLibrary.Of(World).GetSize(Sprite);

    int IDrawable.DrawOrder => Order;

    void IDrawable.Draw(DrawContext context, in DrawState state)
    {
        if (context.Sprite(Sprite) is not { } sprite)
        {
            return;
        }

        var pivot = sprite.PivotPixels;
        var k = state.UnitsPerSvgPixel;
        var svgToLocal = Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(FlipX ? -k : k, FlipY ? k : -k);
        context.AddSprite(sprite, svgToLocal * state.NodeToOutput(Node), Color, state);
    }
}
