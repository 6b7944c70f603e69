using Lockwork.Engine;

namespace Lockwork.Game.UI.Layout;

/// <summary>The colours of the menus and windows: dark timber, brass trim, cream paper, ink.</summary>
public static class UIPalette
{
    public static readonly Color Wood = Color.FromHex("#8a5a34");
    public static readonly Color WoodDark = Color.FromHex("#5c3a20");
    public static readonly Color WoodLight = Color.FromHex("#a8733f");
    public static readonly Color Brass = Color.FromHex("#d6ae52");
    public static readonly Color BrassDark = Color.FromHex("#8f6a22");
    public static readonly Color BrassLight = Color.FromHex("#f0d488");
    public static readonly Color Paper = Color.FromHex("#f4e7c6");
    public static readonly Color PaperEdge = Color.FromHex("#c9b07c");
    public static readonly Color Ink = Color.FromHex("#4a2f1a");
    public static readonly Color Cream = Color.FromHex("#fff4d8");
    /// <summary>Brass for numbers written on paper: dark enough to read at 4.5:1.</summary>
    public static readonly Color BrassInk = Color.FromHex("#735416");

    /// <summary>Deep enough for cream captions at 4.5:1.</summary>
    public static readonly Color Green = Color.FromHex("#437829");
    public static readonly Color GreenDark = Color.FromHex("#2c5318");

    /// <summary>The dimming overlay behind open windows, before its fade.</summary>
    public static readonly Color Overlay = new(0.05f, 0.03f, 0.02f, 0f);
}
