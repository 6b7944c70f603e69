/*
 * Replays a draw list through direct Raylib and rlgl calls. Upload must see a list before Draw
 * does, because Quad finds each texture by its image's id and an id that was not uploaded throws.
 * Draw walks the commands in order, moves the scissor when the clip changes, and passes images to
 * Quad and light masks to LightMask; other kinds draw nothing. The textures live on the GPU, so
 * the window must be open from Upload until Dispose.
 */
using System.Numerics;
using Lockwork.Desktop.Rendering;
using Lockwork.Engine.Rendering;
using Raylib_cs;

namespace Lockwork.Bench;

/// <summary>
/// The least a Raylib-cs program does to show a draw list straight in the window: textures uploaded
/// beforehand, then per command one textured quad with the same corners, tint and scissor, and
/// the light mask's shader quad. The yardstick for the GPU compositor.
/// </summary>
internal sealed unsafe class BareRaylibDrawing : IDisposable
{
    /// <summary>
    /// Keyed by image id and owned here: Upload frees entries that the new list no longer uses,
    /// Dispose the rest.
    /// </summary>
    private readonly Dictionary<long, Texture2D> textures = [];
    private readonly EffectShaders shaders = new();

    /// <summary>Uploads the list's images, freeing those of an earlier list.</summary>
    public void Upload(DrawList list)
    {
        var wanted = new HashSet<long>();
        foreach (var command in list.AsSpan())
        {
            // The order of the tests matters: wanted.Add has to run before ContainsKey, or a
            // texture kept from an earlier list would not be marked as wanted and the last loop
            // would unload it.
            if (command.Image is not { } image || !wanted.Add(image.Id) || textures.ContainsKey(image.Id))
            {
                continue;
            }

            // Source rows may be padded while the upload expects them packed. With a width of 3
            // and RowBytes of 16, row 1 is read from byte 16 and written at byte 12.
            var tight = new byte[image.Width * image.Height * 4];
            for (var y = 0; y < image.Height; y++)
            {
                image.Pixels.Slice(y * image.RowBytes, image.Width * 4).CopyTo(tight.AsSpan(y * image.Width * 4));
            }

            fixed (byte* pixels = tight)
            {
                var texture = Raylib.LoadTextureFromImage(new Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                textures[image.Id] = texture;
            }
        }

        foreach (var id in textures.Keys.Where(id => !wanted.Contains(id)).ToList())
        {
            Raylib.UnloadTexture(textures[id]);
            textures.Remove(id);
        }
    }

    public void Draw(DrawList list, Vector2 at)
    {
        // A transform that mirrors an image reverses the order of its corners, and culling would
        // then drop the quad.
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawRectangle((int)at.X, (int)at.Y, list.Width, list.Height, Color(list.Background));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginScissorMode((int)at.X, (int)at.Y, list.Width, list.Height);
        RectI? clip = null;
        foreach (ref readonly var command in list.AsSpan())
        {
            // Changing the scissor flushes Raylib's batch, so it is done only when the clip
            // differs from the previous command's. A null clip means the whole list, which is
            // already set before the loop.
            if (command.Clip != clip)
            {
                clip = command.Clip;
                var rect = clip ?? new RectI(0, 0, list.Width, list.Height);
                Raylib.BeginScissorMode((int)at.X + rect.X, (int)at.Y + rect.Y, rect.Width, rect.Height);
            }

            if (command.Kind == DrawKind.Image)
            {
                Quad(command, at);
            }
            else if (command.Kind == DrawKind.LightMask)
            {
                LightMask(command, list, at);
            }
        }

        // This flushes the queued quads, so they are drawn before blending and culling go back to
        // normal.
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        shaders.Dispose();
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest: 0.5 gives 128, and 1 gives 255.
    /// </summary>
    private static Raylib_cs.Color Color(Lockwork.Engine.Color c) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    private void Quad(in DrawCommand command, Vector2 at)
    {
        var image = command.Image!;
        var s = command.Source ?? new RectF(0, 0, image.Width, image.Height);
        // The command's own transform applies first, then the shift to the window position.
        var m = command.Transform * Matrix3x2.CreateTranslation(at);
        var tint = Color(command.Tint);
        Rlgl.SetTexture(textures[image.Id].Id);
        Rlgl.Begin(0x0007);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(s.X, s.Y, m, image);
        Corner(s.X, s.Y + s.Height, m, image);
        Corner(s.X + s.Width, s.Y + s.Height, m, image);
        Corner(s.X + s.Width, s.Y, m, image);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(float x, float y, Matrix3x2 m, RasterImage image)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        // The texture coordinate is a fraction of the image, so x = 32 in a 64-wide image gives
        // 0.5. It is set before the vertex, which takes the current coordinate with it.
        Rlgl.TexCoord2f(x / image.Width, y / image.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void LightMask(in DrawCommand command, DrawList list, Vector2 at)
    {
        shaders.SetLightMask(command.Darkness, command.Lights.Span);
        Raylib.BeginShaderMode(shaders.LightMask);
        var area = command.Clip ?? new RectI(0, 0, list.Width, list.Height);
        Rlgl.Begin(0x0007);
        Rlgl.Color4ub(255, 255, 255, 255);
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(area.X, area.Y), (area.X, area.Bottom), (area.Right, area.Bottom), (area.Right, area.Y)])
        {
            // Here the texture coordinates carry list pixels instead of fractions, so they stay
            // the same wherever the list is placed in the window.
            Rlgl.TexCoord2f(x, y);
            Rlgl.Vertex2f(at.X + x, at.Y + y);
        }

        Rlgl.End();
        Raylib.EndShaderMode();
    }
}
