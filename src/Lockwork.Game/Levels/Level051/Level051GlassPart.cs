using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level051;

/// <summary>
/// One pane of the stained-glass door: a tap moves it to its next colour. Plain panes cycle
/// purple, blue, pink, greeny; flower panes cycle yellow, red, green.
/// </summary>
public sealed class Level051GlassPart : TapBehaviour
{
    private const float ColorSeconds = 0.3f;
    private const float FadeSeconds = 0.9f;

    public enum Colors
    {
        Purple = 0,
        Blue = 1,
        Pink = 2,
        Greeny = 3,
        Yellow = 4,
        Red = 5,
        Green = 6,
    }

    public Colors currentColor;

    public Colors validColor;

    /// <summary>A flower pane (three colours) rather than a plain one (four).</summary>
    public bool isFlower;

    public Level051GlassesController controller = null!;

    public TutorialStar? star;

    /// <summary>The emblem of the pane's colour.</summary>
    public ColourMark? mark;

    private SpriteRenderer? rend;

    public bool IsValid() => currentColor == validColor;

    /// <summary>The glass as it shows <paramref name="color"/>.</summary>
    public static Color ValueOf(Colors color) => color switch
    {
        Colors.Purple => new Color32(240, 135, 255),
        Colors.Blue => new Color32(170, 225, 255),
        Colors.Pink => new Color32(255, 180, 220),
        Colors.Greeny => new Color32(200, 255, 150),
        Colors.Yellow => new Color32(255, 255, 150),
        Colors.Red => new Color32(255, 140, 140),
        _ => new Color32(140, 230, 130),
    };

    public static MarkSymbol SymbolOf(Colors color) => MarkSymbols.Of(color.ToString());

    /// <summary>The colour after <paramref name="color"/> in the cycle of a flower or a plain pane.</summary>
    public static Colors NextColor(Colors color, bool isFlower)
    {
        var next = color == Colors.Green ? Colors.Purple : color + 1;
        if (isFlower)
        {
            return next is Colors.Yellow or Colors.Red or Colors.Green ? next : Colors.Yellow;
        }

        return next > Colors.Greeny ? Colors.Purple : next;
    }

    /// <summary>The door is open: the pane stops taking taps and melts away.</summary>
    public void Complete()
    {
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        rend?.FadeTo(0f, FadeSeconds);
        Enabled = false;
    }

    protected override void Start()
    {
        rend = GetComponent<SpriteRenderer>();
        star?.AddToLevelList();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (!Enabled || controller.isComplete)
        {
            return;
        }

        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        currentColor = NextColor(currentColor, isFlower);
        mark?.Show(SymbolOf(currentColor));
        if (rend is null)
        {
            controller.CheckParts();
            return;
        }

        Tween.Kill(rend);
        rend.ColorTo(ValueOf(currentColor), ColorSeconds).OnComplete(controller.CheckParts);
    }
}
