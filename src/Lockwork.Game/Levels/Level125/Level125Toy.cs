using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level125;

/// <summary>A toy on the tree: each tap moves it on to the next colour and the tree is tested.</summary>
public sealed class Level125Toy : Component, IPointerClickHandler
{
    private const float ShakeSeconds = 0.2f;
    private const int ColorCount = 3;

    public Level125ToyColor color;

    public Level125Tree tree = null!;

    /// <summary>The emblem of the toy's colour.</summary>
    public ColourMark? mark;

    private SpriteRenderer? sprite;

    public static MarkSymbol SymbolOf(Level125ToyColor color) => MarkSymbols.Of(color.ToString());

    public void OnPointerClick(PointerEventData eventData)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Bell);
        Tween.Complete(Node);
        color = (Level125ToyColor)(((int)color + 1) % ColorCount);
        if (sprite is not null)
        {
            sprite.Sprite = tree.colors[(int)color];
        }

        mark?.Show(SymbolOf(color));

        Node.ShakeScale(ShakeSeconds, 0.2f, 10, 90f, fadeOut: true).OnComplete(tree.CheckTree);
    }

    /// <summary>The tree is dressed: the toy takes no more taps.</summary>
    public void Complete()
    {
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    protected override void Start() => sprite = GetComponent<SpriteRenderer>();
}
