using System.Numerics;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// A caption in the world, centred vertically on its node; <see cref="Alignment"/> puts the node
/// at the text's left edge, centre or right edge. Sorted with sprites by <see cref="Order"/>.
/// </summary>
public sealed class TextMesh : Component, IColorable, IDrawable
{
    public TextMesh()
    {
    }

    public TextMesh(string text, float fontSize = 24f, int order = 0)
    {
        Text = text;
        FontSize = fontSize;
        Order = order;
    }

    /// <summary>The text; <c>&lt;b&gt;…&lt;/b&gt;</c> marks bold spans and "\n" breaks lines.</summary>
    public string Text { get; set; } = "";

    /// <summary>Size in design pixels (one world unit is 100).</summary>
    public float FontSize { get; set; } = 24f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }

    public int Order { get; set; }

    /// <summary>Width in world units at which lines wrap; 0 keeps every line whole.</summary>
    public float MaxWidth { get; set; }

    int IDrawable.DrawOrder => Order;

    void IDrawable.Draw(DrawContext context, in DrawState state)
    {
        if (string.IsNullOrEmpty(Text))
        {
            return;
        }

        var k = state.UnitsPerSvgPixel;
        var text = context.Cache.Text.Get(Text, FontSize, Bold, MaxWidth / k, Alignment);
        var block = text.Block;
        var blockToLocal = Matrix3x2.CreateTranslation(-block.Width * Alignment.Factor(), -block.Height / 2f) * Matrix3x2.CreateScale(k, -k);
        context.AddText(text, blockToLocal * state.NodeToOutput(Node), Color, state);
    }
}
