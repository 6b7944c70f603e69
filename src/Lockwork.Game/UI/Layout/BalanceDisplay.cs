/*
 * Builds a non-interactive plate with a coin image and a text starting at "0", then hands that
 * text to a UIBalance added to the plate's own node and returns it.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;

namespace Lockwork.Game.UI.Layout;

/// <summary>The coin balance on a paper pill: a coin and the number.</summary>
public static class BalanceDisplay
{
    public static readonly Vector2 Size = new(170f, 54f);

    public static UIBalance Build(Node parent, string name, Vector2 position)
    {
        var pill = UIElements.Plate(parent, name, position, Size, UIPalette.Paper, UIPalette.BrassDark, Size.Y / 2f, 4f);
        pill.RaycastTarget = false;
        // Measured from the pill's left edge: -85 + 28 puts the coin's centre at -57, so it spans
        // -79 to -35.
        UIElements.Image(pill.Node, "Coin", new Vector2((-Size.X / 2f) + 28f, 0f), new Vector2(44f), UISprites.Coin).RaycastTarget = false;
        var amount = UIElements.Text(pill.Node, "Amount", "0", new Vector2(18f, 0f), new Vector2(110f, Size.Y), 28f, UIPalette.Ink, bold: true);
        amount.Alignment = TextAlignment.Center;
        amount.Wrap = false;
        return pill.Node.Add(new UIBalance { coinsLabel = amount });
    }
}
