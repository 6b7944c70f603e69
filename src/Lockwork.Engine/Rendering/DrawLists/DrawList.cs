using System.Runtime.InteropServices;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// One frame as an ordered list of <see cref="DrawCommand"/>s at a pixel size; compositors (Skia on
/// the CPU, Raylib on the GPU) clear to <see cref="Background"/> and run the commands in order.
/// A list is reused from frame to frame by its <see cref="DrawListBuilder"/>: read it before the next build.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = [];
    private LightDisc[] lights = new LightDisc[16];
    private int lightCount;

    /// <summary>Opaque straight colour the frame starts from.</summary>
    public Color Background { get; internal set; }

    /// <summary>Output width in pixels.</summary>
    public int Width { get; internal set; }

    /// <summary>Output height in pixels.</summary>
    public int Height { get; internal set; }

    /// <summary>The commands in drawing order.</summary>
    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>Output pixels per design pixel (the design frame is 480 × 800).</summary>
    public float Scale => Width / Camera.DesignWidth;

    public ReadOnlySpan<DrawCommand> AsSpan() => CollectionsMarshal.AsSpan(commands);

    internal void Reset(int width, int height, Color background)
    {
        Width = width;
        Height = height;
        Background = background;
        commands.Clear();
        lightCount = 0;
    }

    internal void Add(in DrawCommand command) => commands.Add(command);

    /// <summary>Stores discs for a light mask command; the memory stays valid until the next reset.</summary>
    internal ReadOnlyMemory<LightDisc> StoreLights(ReadOnlySpan<LightDisc> discs)
    {
        if (lightCount + discs.Length > lights.Length)
        {
            // Earlier commands keep the old array, which stays unchanged for this frame.
            lights = new LightDisc[Math.Max(lights.Length * 2, lightCount + discs.Length)];
            lightCount = 0;
        }

        discs.CopyTo(lights.AsSpan(lightCount));
        var stored = new ReadOnlyMemory<LightDisc>(lights, lightCount, discs.Length);
        lightCount += discs.Length;
        return stored;
    }
}
