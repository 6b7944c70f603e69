using System.Numerics;
using Lockwork.Engine.Rendering;

namespace Lockwork.Engine.UI;

/// <summary>
/// A label laid out in its <see cref="RectTransform"/> (added when missing): aligned horizontally
/// and vertically in the rectangle, wrapped at its width when <see cref="Wrap"/> is on. Text too big
/// for the rectangle (a longer translation) shrinks down to <see cref="MinFontSize"/>, then wraps;
/// only what still does not fit overflows, never cut. <c>&lt;b&gt;…&lt;/b&gt;</c> marks bold spans.
/// </summary>
public sealed class UIText : UIGraphic, IDrawable
{
    private static readonly Vector2[] RimDirections =
        [new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f), new(0.71f, 0.71f), new(-0.71f, 0.71f), new(0.71f, -0.71f), new(-0.71f, -0.71f)];

    public UIText()
    {
    }

    public UIText(string text, float fontSize = 24f)
    {
        Text = text;
        FontSize = fontSize;
    }

    public string Text { get; set; } = "";

    /// <summary>Size in canvas units (design pixels).</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public bool Bold { get; set; }

    /// <summary>Colour of the rim drawn round every glyph when <see cref="OutlineWidth"/> is set.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Width of the rim round the glyphs in canvas units; none by default.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The smallest size the text shrinks to before it wraps (16: the smallest readable at scale 1).</summary>
    public float MinFontSize { get; set; } = 16f;

    /// <summary>The size and wrapping the text is drawn with in its rectangle, and whether it still overflows.</summary>
    public TextFit Fit
    {
        get
        {
            var key = new FitKey(Text, FontSize, Bold, Wrap, MinFontSize, Rect.Size);
            if (fitKey != key)
            {
                fit = TextLayout.Fit(Text, FontSize, Bold, Rect.Size, Wrap, MinFontSize);
                fitKey = key;
            }

            return fit;
        }
    }

    /// <summary>The height the text needs at the rectangle's width, in canvas units.</summary>
    public float PreferredHeight => TextLayout.Measure(Text, FontSize, Bold, WrapWidth).Y;

    /// <summary>The width of the widest line, in canvas units.</summary>
    public float PreferredWidth => TextLayout.Measure(Text, FontSize, Bold, WrapWidth).X;

    private FitKey? fitKey;
    private TextFit fit;

    private RectTransform Rect => UIRect.Ensure(Node);

    private float WrapWidth => Wrap ? Rect.Size.X : 0f;

    int IDrawable.DrawOrder => 0;

    void IDrawable.Draw(DrawContext context, in DrawState state)
    {
        if (!state.InCanvas || string.IsNullOrEmpty(Text))
        {
            return;
        }

        var fitted = Fit;
        var text = context.Cache.Text.Get(Text, fitted.FontSize, Bold, fitted.Wrap ? Rect.Size.X : 0f, Alignment);
        var block = text.Block;
        var (min, max) = Rect.LocalRect;
        var size = max - min;
        var left = min.X + (size.X * Alignment.Factor()) - (block.Width * Alignment.Factor());
        var top = max.Y - ((size.Y - block.Height) * VerticalAlignment.Factor());
        var blockToLocal = new Matrix3x2(1, 0, 0, -1, left, top);
        var nodeToOutput = state.NodeToOutput(Node);
        if (OutlineWidth > 0f)
        {
            // The rim is the same glyphs drawn round the text in eight directions, under it.
            var rim = OutlineColor.WithAlpha(OutlineColor.A * Color.A);
            foreach (var direction in RimDirections)
            {
                var offset = Matrix3x2.CreateTranslation(direction * OutlineWidth);
                context.AddText(text, blockToLocal * offset * nodeToOutput, rim, state);
            }
        }

        context.AddText(text, blockToLocal * nodeToOutput, Color, state);
    }

    private readonly record struct FitKey(string Text, float FontSize, bool Bold, bool Wrap, float MinFontSize, Vector2 Box);
}
