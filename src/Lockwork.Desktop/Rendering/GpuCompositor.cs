using System.Numerics;
using Lockwork.Engine.Rendering;
using Raylib_cs;
using EngineColor = Lockwork.Engine.Color;

namespace Lockwork.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="DrawList"/> on the GPU: raster images as textures (premultiplied, with
/// premultiplied blending and tints), clips as scissor rectangles, light masks and blurs as shader
/// passes. <see cref="Draw"/> goes straight into the window unless the list blurs what is already
/// drawn, which needs the off-screen frame; <see cref="Render"/> always fills the off-screen frame
/// (for reading back) and <see cref="Present"/> puts it into the window. Needs an open Raylib window.
/// </summary>
internal sealed unsafe class GpuCompositor : IDisposable
{
    // Raylib's QUADS primitive and the GL blend constants for an overwriting pass.
    private const int Quads = 0x0007;
    private const int GlOne = 1;
    private const int GlZero = 0;
    private const int GlFuncAdd = 0x8006;

    private readonly TextureCache textures = new();
    private readonly EffectShaders shaders = new();
    private RenderTexture2D frame;
    private RenderTexture2D scratch;
    private long frameNumber;
    private RectI? activeClip;
    private RectI? activeScissor;

    // Where the list's pixels land in the target drawn to, and the frame's area there.
    private Vector2 origin;
    private RectI bounds;
    private int listWidth;
    private int listHeight;
    private bool direct;

    public int Width => frame.Texture.Width;

    public int Height => frame.Texture.Height;

    /// <summary>Textures currently held on the GPU.</summary>
    public int TextureCount => textures.Count;

    /// <summary>Bytes of the textures currently held on the GPU.</summary>
    public long TextureBytes => textures.Bytes;

    /// <summary>
    /// Draws the list into the window with its top-left corner at <paramref name="position"/> (letterbox
    /// origin plus any jolt), kept inside the frame's area; call between BeginDrawing and EndDrawing.
    /// </summary>
    public void Draw(DrawList list, Vector2 position)
    {
        if (NeedsFrame(list))
        {
            Render(list);
            Present(position);
            return;
        }

        frameNumber++;
        direct = true;
        origin = Vector2.Round(position);
        bounds = new RectI((int)origin.X, (int)origin.Y, list.Width, list.Height).Intersect(new RectI(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        Rlgl.DisableBackfaceCulling();
        SetClip(null);
        Raylib.DrawRectangle(bounds.X, bounds.Y, bounds.Width, bounds.Height, ToRaylib(list.Background));
        DrawCommands(list);
        Rlgl.EnableBackfaceCulling();
        textures.Sweep(frameNumber);
    }

    /// <summary>Runs the list into the off-screen frame.</summary>
    public void Render(DrawList list)
    {
        frameNumber++;
        EnsureTargets(list.Width, list.Height);
        direct = false;
        origin = Vector2.Zero;
        bounds = new RectI(0, 0, list.Width, list.Height);

        Raylib.BeginTextureMode(frame);
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(ToRaylib(list.Background));
        DrawCommands(list);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        textures.Sweep(frameNumber);
    }

    /// <summary>Draws the frame at a window position (letterbox origin plus any jolt).</summary>
    public void Present(Vector2 position) =>
        Raylib.DrawTexturePro(frame.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(position.X, position.Y, Width, Height), Vector2.Zero, 0f, Raylib_cs.Color.White);

    /// <summary>The frame's pixels, top row first (premultiplied RGBA; the frame is opaque).</summary>
    public byte[] ReadPixels()
    {
        // The texture comes back bottom row first, hence the flip. The image is unmanaged memory,
        // so it is copied into the array before the finally block releases it.
        var image = Raylib.LoadImageFromTexture(frame.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            var bytes = new byte[Width * Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return bytes;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        textures.Dispose();
        shaders.Dispose();
        // The Id is 0 until the first Render. Both targets are always made together, so the
        // frame's Id answers for scratch too.
        if (frame.Id != 0)
        {
            Raylib.UnloadRenderTexture(frame);
            Raylib.UnloadRenderTexture(scratch);
        }
    }

    // A blur samples what is drawn so far, which only the off-screen frame can give back.
    private static bool NeedsFrame(DrawList list)
    {
        foreach (ref readonly var command in list.AsSpan())
        {
            if (command.Kind == DrawKind.Blur && command.BlurSigma > 0f)
            {
                return true;
            }
        }

        return false;
    }

    private void DrawCommands(DrawList list)
    {
        (listWidth, listHeight) = (list.Width, list.Height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (ref readonly var command in list.AsSpan())
        {
            SetClip(command.Clip);
            switch (command.Kind)
            {
                case DrawKind.Image:
                    DrawImage(command);
                    break;
                case DrawKind.LightMask:
                    DrawLightMask(command);
                    break;
                case DrawKind.Blur:
                    BlurFrame(command);
                    break;
            }
        }

        SetClip(null);
        if (activeScissor is not null)
        {
            Raylib.EndScissorMode();
            activeScissor = null;
        }

        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Clamping comes before the cast, because a channel such as 1.2 would give 306, which does not
    /// fit a byte.
    /// </summary>
    private static Raylib_cs.Color ToRaylib(EngineColor c) =>
        new((byte)MathF.Round(Math.Clamp(c.R, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(c.G, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(c.B, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(c.A, 0f, 1f) * 255f));

    /// <summary>
    /// Keeps both targets at the list's size and rebuilds them only when it changes. Clamped
    /// wrapping makes blur samples beyond an edge repeat the edge pixel instead of fetching the
    /// opposite side.
    /// </summary>
    private void EnsureTargets(int width, int height)
    {
        if (frame.Id != 0 && Width == width && Height == height)
        {
            return;
        }

        if (frame.Id != 0)
        {
            Raylib.UnloadRenderTexture(frame);
            Raylib.UnloadRenderTexture(scratch);
        }

        frame = Raylib.LoadRenderTexture(width, height);
        scratch = Raylib.LoadRenderTexture(width, height);
        foreach (var target in (ReadOnlySpan<RenderTexture2D>)[frame, scratch])
        {
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }
    }

    // Clips are in the list's pixels; drawn into the window, everything also stays inside the frame's area.
    private void SetClip(RectI? clip)
    {
        activeClip = clip;
        RectI? scissor = clip is { } rect
            ? new RectI(rect.X + (int)origin.X, rect.Y + (int)origin.Y, rect.Width, rect.Height).Intersect(bounds)
            : direct ? bounds : null;
        if (scissor == activeScissor)
        {
            return;
        }

        if (activeScissor is not null)
        {
            Raylib.EndScissorMode();
        }

        if (scissor is { } visible)
        {
            Raylib.BeginScissorMode(visible.X, visible.Y, visible.Width, visible.Height);
        }

        activeScissor = scissor;
    }

    private void DrawImage(in DrawCommand command)
    {
        var image = command.Image!;
        var texture = textures.Get(image, frameNumber);
        // The source rectangle is in image pixels and its corners, not a rectangle at the origin,
        // go through the transform; a part starting at x 16 therefore lands where the transform
        // puts x 16. For a 64 pixel wide image, x 16 and width 32 give u from 0.25 to 0.75.
        var source = command.Source ?? new RectF(0, 0, image.Width, image.Height);
        var m = command.Transform;
        // Unlike the darkness of a light mask, the tint is not premultiplied here, so it must
        // arrive that way.
        var tint = ToRaylib(command.Tint);
        float u0 = source.X / image.Width, v0 = source.Y / image.Height;
        float u1 = (source.X + source.Width) / image.Width, v1 = (source.Y + source.Height) / image.Height;
        var topLeft = Vector2.Transform(new Vector2(source.X, source.Y), m);
        var bottomLeft = Vector2.Transform(new Vector2(source.X, source.Y + source.Height), m);
        var bottomRight = Vector2.Transform(new Vector2(source.X + source.Width, source.Y + source.Height), m);
        var topRight = Vector2.Transform(new Vector2(source.X + source.Width, source.Y), m);

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vertex(topLeft, u0, v0);
        Vertex(bottomLeft, u0, v1);
        Vertex(bottomRight, u1, v1);
        Vertex(topRight, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawLightMask(in DrawCommand command)
    {
        shaders.SetLightMask(command.Darkness, command.Lights.Span);
        Raylib.BeginShaderMode(shaders.LightMask);
        var area = command.Clip ?? new RectI(0, 0, listWidth, listHeight);

        // Texture coordinates are the output pixels themselves, so the shader measures distances in pixels.
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Vertex(new Vector2(area.X, area.Y), area.X, area.Y);
        Vertex(new Vector2(area.X, area.Bottom), area.X, area.Bottom);
        Vertex(new Vector2(area.Right, area.Bottom), area.Right, area.Bottom);
        Vertex(new Vector2(area.Right, area.Y), area.Right, area.Y);
        Rlgl.End();
        Raylib.EndShaderMode();
    }

    private void BlurFrame(in DrawCommand command)
    {
        if (command.BlurSigma <= 0f)
        {
            return;
        }

        // The clip is lifted for the horizontal half, because the vertical half also reads rows
        // above and below the clip and needs them already blurred. The frame is unbound too, since
        // a target cannot be sampled while it is being drawn into.
        var clip = activeClip;
        SetClip(null);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        // Horizontal half into the scratch target, vertical half back into the frame (inside the clip).
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginTextureMode(scratch);
        // Custom mode takes the factors set above: source times one plus destination times zero.
        // The result replaces the old pixels instead of blending with them.
        Raylib.BeginBlendMode(BlendMode.Custom);
        BlurPass(frame, new Vector2(1f / Width, 0f), command.BlurSigma);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        Raylib.BeginTextureMode(frame);
        Rlgl.DisableBackfaceCulling();
        // Puts back the clip and, further down, premultiplied blending on the frame, as Render's
        // loop goes on with the next command from here.
        SetClip(clip);
        Raylib.BeginBlendMode(BlendMode.Custom);
        BlurPass(scratch, new Vector2(0f, 1f / Height), command.BlurSigma);
        Raylib.EndBlendMode();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>
    /// Draws the whole source over the bound target with the blur along one axis. Source and target
    /// must differ.
    /// </summary>
    private void BlurPass(RenderTexture2D source, Vector2 texelStep, float sigma)
    {
        shaders.SetBlur(texelStep, sigma);
        Raylib.BeginShaderMode(shaders.Blur);

        // A render target's rows are stored bottom-up, so its top edge is at v = 1.
        Rlgl.SetTexture(source.Texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Vertex(new Vector2(0, 0), 0, 1);
        Vertex(new Vector2(0, Height), 0, 0);
        Vertex(new Vector2(Width, Height), 1, 0);
        Vertex(new Vector2(Width, 0), 1, 1);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
    }

    private void Vertex(Vector2 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(position.X + origin.X, position.Y + origin.Y);
    }
}
