using System.Numerics;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// Copies one frame's draw list into a rectangle of the frame being built: its background and every
/// command scaled to fit the rectangle, centred and clipped to it, and faded with the drawing
/// state. What comes out is ordinary commands, so both compositors draw a world shown inside
/// another world as they draw anything else. A blur inside reads the frame a blur-width around the
/// rectangle, as a blur on a clip always does.
/// </summary>
internal static class FrameInset
{
    // Light masks carry few discs; more than this go through a heap array.
    private const int StackDiscs = 32;

    public static void Append(DrawContext context, DrawList frame, RectI area, in DrawState state)
    {
        var clip = area.Intersect(state.Clip ?? context.Bounds);
        var alpha = state.Alpha;
        if (clip.IsEmpty || alpha <= 0f)
        {
            return;
        }

        var scale = MathF.Min(area.Width / (float)frame.Width, area.Height / (float)frame.Height);
        var offset = new Vector2(area.X + ((area.Width - (frame.Width * scale)) / 2f), area.Y + ((area.Height - (frame.Height * scale)) / 2f));
        var place = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(offset);
        var list = context.List;
        var owner = context.Owner;
        var background = DrawCommand.Premultiply(frame.Background with { A = alpha });
        list.Add(DrawCommand.ImageQuad(context.Cache.Shapes.Pixel, Matrix3x2.CreateScale(frame.Width, frame.Height) * place, background, clip, owner: owner));
        Span<LightDisc> discBuffer = stackalloc LightDisc[StackDiscs];
        foreach (ref readonly var command in frame.AsSpan())
        {
            var commandClip = command.Clip is { } own ? Placed(own, place).Intersect(clip) : clip;
            if (commandClip.IsEmpty)
            {
                continue;
            }

            switch (command.Kind)
            {
                case DrawKind.Image:
                    var tint = command.Tint;
                    list.Add(DrawCommand.ImageQuad(command.Image!, command.Transform * place, new Color(tint.R * alpha, tint.G * alpha, tint.B * alpha, tint.A * alpha), commandClip, command.Source, owner));
                    break;
                case DrawKind.LightMask:
                    var lights = command.Lights.Span;
                    var moved = lights.Length <= StackDiscs ? discBuffer[..lights.Length] : new LightDisc[lights.Length];
                    for (var i = 0; i < lights.Length; i++)
                    {
                        moved[i] = lights[i] with { Center = Vector2.Transform(lights[i].Center, place), Radius = lights[i].Radius * scale };
                    }

                    list.Add(DrawCommand.LightMask(command.Darkness with { A = command.Darkness.A * alpha }, list.StoreLights(moved), commandClip));
                    break;
                case DrawKind.Blur:
                    list.Add(DrawCommand.Blur(command.BlurSigma * scale, commandClip));
                    break;
            }
        }
    }

    private static RectI Placed(RectI rect, in Matrix3x2 place)
    {
        var min = Vector2.Transform(new Vector2(rect.X, rect.Y), place);
        var max = Vector2.Transform(new Vector2(rect.Right, rect.Bottom), place);
        return RectI.Covering(min.X, min.Y, max.X, max.Y);
    }
}
