using System.Numerics;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// Darkens everything drawn before it (world drawables of a lower <see cref="Order"/>) except soft
/// lit discs around the points given each frame (a lantern-lit room). Lights are world positions
/// and radii in world units.
/// </summary>
public sealed class LightMask : Component, IFadeable, IDrawable
{
    private const int StackLimit = 64;
    private readonly List<(Vector3 WorldPosition, float Radius)> lights = [];

    /// <summary>Colour of the dark; its alpha is how dark.</summary>
    public Color Darkness { get; set; } = new(0.02f, 0.02f, 0.06f, 0.85f);

    /// <summary>0..1: the fraction of each radius over which the light fades out.</summary>
    public float Softness { get; set; } = 0.5f;

    /// <summary>Sorts with world drawables; the default puts the dark over ordinary sprites.</summary>
    public int Order { get; set; } = 1000;

    public IReadOnlyList<(Vector3 WorldPosition, float Radius)> Lights => lights;

    /// <summary>The darkness's opacity (tweens fade the dark in and out).</summary>
    public float Alpha
    {
        get => Darkness.A;
        set => Darkness = Darkness with { A = value };
    }

    int IDrawable.DrawOrder => Order;

    /// <summary>Replaces the lit discs.</summary>
    public void SetLights(IEnumerable<(Vector3 WorldPosition, float Radius)> discs)
    {
        lights.Clear();
        lights.AddRange(discs);
    }

    public void ClearLights() => lights.Clear();

    void IDrawable.Draw(DrawContext context, in DrawState state)
    {
        var darkness = Darkness with { A = Darkness.A * state.Alpha };
        if (darkness.A <= 1f / 512f)
        {
            return;
        }

        var softness = Math.Clamp(Softness, 0f, 1f);
        Span<LightDisc> discs = lights.Count <= StackLimit ? stackalloc LightDisc[lights.Count] : new LightDisc[lights.Count];
        for (var i = 0; i < lights.Count; i++)
        {
            var (position, radius) = lights[i];
            var centre = Vector2.Transform(new Vector2(position.X, position.Y), context.WorldToOutput);
            discs[i] = new LightDisc(centre, radius * context.PixelsPerWorldUnit, softness);
        }

        context.List.Add(DrawCommand.LightMask(darkness, context.List.StoreLights(discs), state.Clip));
    }
}
