using System.Numerics;
using Lockwork.Engine.Rendering;

namespace Lockwork.Engine.UI;

/// <summary>
/// Shows another world's frame in its <see cref="RectTransform"/> (a replay in a picture-in-picture
/// window): at the design aspect, as large as fits, centred and clipped to the rectangle, faded with
/// its canvas group and <see cref="UIGraphic.Color"/> alpha. The shown world is built at the pixel
/// size it takes on screen, so its art stays crisp. Whoever owns that world steps it; the view
/// draws its latest state, and nothing once it is disposed. Like any graphic, it takes the pointer
/// when <see cref="UIGraphic.RaycastTarget"/>, so nothing under it is pressed through it.
/// </summary>
public sealed class UIWorldView : UIGraphic, IDrawable
{
    private DrawListBuilder builder = new();
    private World? source;

    /// <summary>The world shown; none shows nothing.</summary>
    public World? Source
    {
        get => source;
        set
        {
            if (value != source)
            {
                source = value;

                // The builder holds on to the last world's camera and commands.
                builder = new DrawListBuilder();
            }
        }
    }

    private RectTransform Rect => UIRect.Ensure(Node);

    int IDrawable.DrawOrder => 0;

    void IDrawable.Draw(DrawContext context, in DrawState state)
    {
        if (source is { IsDisposed: true })
        {
            Source = null;
        }

        if (!state.InCanvas || source is null)
        {
            return;
        }

        var (min, max) = Rect.LocalRect;
        var nodeToOutput = state.NodeToOutput(Node);
        var a = Vector2.Transform(min, nodeToOutput);
        var b = Vector2.Transform(max, nodeToOutput);
        var bounds = RectI.Covering(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        var width = Math.Min(bounds.Width, (int)MathF.Round(bounds.Height * Camera.DesignWidth / Camera.DesignHeight));
        var height = (int)MathF.Round(width * Camera.DesignHeight / Camera.DesignWidth);
        if (width <= 0 || height <= 0)
        {
            return;
        }

        var area = new RectI(bounds.X + ((bounds.Width - width) / 2), bounds.Y + ((bounds.Height - height) / 2), width, height);
        FrameInset.Append(context, builder.Build(source, width, height), area, state with { Alpha = state.Alpha * Color.A });
    }
}
