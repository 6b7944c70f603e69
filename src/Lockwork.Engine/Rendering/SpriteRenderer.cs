namespace Lockwork.Engine.Rendering;

/// <summary>
/// Draws a named SVG sprite ("Level013/ring_outer") at its node. Draw order: ascending
/// <see cref="Order"/>, then larger world z first, then hierarchy order.
/// </summary>
public class SpriteRenderer : Component, IColorable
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
}
