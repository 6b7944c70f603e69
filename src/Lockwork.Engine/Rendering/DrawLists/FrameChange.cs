using System.Numerics;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// Tells whether a frame would look different from the last one presented: the same commands on
/// the same images (at the same version), transforms, tints, clips, lights and size draw the same
/// pixels, so a window can skip compositing and presenting them again.
/// </summary>
public sealed class FrameChange
{
    private readonly List<Shown> shown = [];
    private readonly List<LightDisc> lights = [];
    private (int Width, int Height, Color Background, Vector2 Offset)? frame;

    /// <summary>
    /// Whether <paramref name="list"/>, placed at <paramref name="offset"/> on the screen, differs
    /// from the last frame recorded here; a different one becomes the new last frame.
    /// </summary>
    public bool Differs(DrawList list, Vector2 offset)
    {
        var header = (list.Width, list.Height, list.Background, offset);
        if (frame == header && SameCommands(list))
        {
            return false;
        }

        Record(list);
        frame = header;
        return true;
    }

    /// <summary>Forgets the last frame, so the next one counts as changed (a resized or uncovered window).</summary>
    public void Forget() => frame = null;

    private bool SameCommands(DrawList list)
    {
        var commands = list.AsSpan();
        if (commands.Length != shown.Count)
        {
            return false;
        }

        var light = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (Shown.Of(command) != shown[i])
            {
                return false;
            }

            foreach (var disc in command.Lights.Span)
            {
                if (lights[light++] != disc)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private void Record(DrawList list)
    {
        shown.Clear();
        lights.Clear();
        foreach (ref readonly var command in list.AsSpan())
        {
            shown.Add(Shown.Of(command));
            foreach (var disc in command.Lights.Span)
            {
                lights.Add(disc);
            }
        }
    }

    /// <summary>What a command draws, with the image's version at the time it was drawn.</summary>
    private readonly record struct Shown(
        DrawKind Kind, long ImageId, int ImageVersion, Matrix3x2 Transform, Color Tint, RectI? Clip, RectF? Source, Color Darkness, int LightCount, float BlurSigma)
    {
        public static Shown Of(in DrawCommand c) =>
            new(c.Kind, c.Image?.Id ?? -1, c.Image?.Version ?? 0, c.Transform, c.Tint, c.Clip, c.Source, c.Darkness, c.Lights.Length, c.BlurSigma);
    }
}
