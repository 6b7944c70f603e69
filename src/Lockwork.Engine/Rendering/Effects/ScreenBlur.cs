namespace Lockwork.Engine.Rendering;

/// <summary>
/// Blurs everything drawn before it: in the world, drawables of a lower <see cref="Order"/>; on a
/// canvas, what precedes it in hierarchy order (the room behind a window). Tween
/// <see cref="Strength"/> to blur in and out.
/// </summary>
public sealed class ScreenBlur : Component, IDrawable
{
    /// <summary>Blur radius (standard deviation) in design pixels; 0 leaves the picture sharp.</summary>
    public float Strength { get; set; } = 6f;

    /// <summary>Sorts with world drawables; the default blurs ordinary sprites.</summary>
    public int Order { get; set; } = 1000;

    int IDrawable.DrawOrder => Order;

    void IDrawable.Draw(DrawContext context, in DrawState state)
    {
        var sigma = Strength * context.List.Scale;
        if (sigma > 0.05f)
        {
            context.List.Add(DrawCommand.Blur(sigma, state.Clip));
        }
    }
}
