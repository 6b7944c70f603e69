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
/// With <see cref="WarmUpTimeLimit"/> a newly shown world stays blank until its art is made, a
/// slice of it each frame, rather than making it all in one long frame.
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
                IsShowing = false;

                // The builder holds on to the last world's camera and commands.
                builder = new DrawListBuilder();
            }
        }
    }

    /// <summary>
    /// While a newly shown world's art is not all made, the most time a frame spends making it; the
    /// view shows nothing until a whole frame is ready. None makes it all in the first frame.
    /// </summary>
    public TimeSpan? WarmUpTimeLimit { get; set; }

    /// <summary>Whether a whole frame of <see cref="Source"/> has been drawn.</summary>
    public bool IsShowing { get; private set; }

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
        builder.RasterTimeLimit = IsShowing ? null : WarmUpTimeLimit;
        var frame = builder.Build(source, width, height);
        if (builder.LeftOut)
        {
            return;
        }

        IsShowing = true;
        FrameInset.Append(context, frame, area, state with { Alpha = state.Alpha * Color.A });
    }
}
