using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level053;

/// <summary>One stone of the row: it shows the last paint put on it.</summary>
public sealed class Level053Stone : Component
{
    private const float PaintSeconds = 0.3f;

    public Color32 validColor;

    /// <summary>The last paint applied (white while unpainted).</summary>
    public Color32 currentColor = Color32.White;

    /// <summary>The emblem of the paint on the stone.</summary>
    public ColourMark? mark;

    private SpriteRenderer? rend;

    public bool IsValidColor() => currentColor == validColor;

    public void AddColor(Color32 color)
    {
        currentColor = color;
        PaintTo(color);
    }

    /// <summary>Washes the stone white again.</summary>
    public void Reset()
    {
        currentColor = Color32.White;
        PaintTo(Color32.White);
    }

    protected override void Start() => rend = GetComponent<SpriteRenderer>();

    private void PaintTo(Color32 color)
    {
        mark?.Show(Location053.SymbolOf(color));
        if (rend is null)
        {
            return;
        }

        Tween.Kill(rend);
        rend.ColorTo(color, PaintSeconds);
    }
}
