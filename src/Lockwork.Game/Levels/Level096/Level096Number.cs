using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level096;

/// <summary>A digit painted in invisible ink, with dots that tell its place in the code; it shows only under the monocle.</summary>
public sealed class Level096Number : Component
{
    /// <summary>The monocle's centre must come closer than this to reveal the number.</summary>
    public const float RevealDistance = 0.5f;

    private const float DotSeconds = 0.5f;
    private const float DigitSeconds = 0.3f;

    public Level096Monocle bigMonocle = null!;

    /// <summary>The place marks around the digit; start transparent.</summary>
    public List<SpriteRenderer> dots = [];

    public bool isShowing;

    /// <summary>The digit; starts transparent.</summary>
    private SpriteRenderer? sprite;
    private bool isHiding;

    /// <summary>Fades the number in, or out (then it may show again).</summary>
    public void Numbers(bool isShow)
    {
        if (isShow)
        {
            isShowing = true;
            isHiding = false;
            foreach (var dot in dots)
            {
                Tween.Kill(dot);
                dot.FadeTo(1f, DotSeconds);
            }

            if (sprite is not null)
            {
                Tween.Kill(sprite);
                sprite.FadeTo(1f, DigitSeconds);
            }

            return;
        }

        isHiding = true;
        foreach (var dot in dots)
        {
            dot.FadeTo(0f, DotSeconds);
        }

        if (sprite is null)
        {
            Hidden();
            return;
        }

        sprite.FadeTo(0f, DigitSeconds).OnComplete(Hidden);
    }

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (!bigMonocle.IsUse)
        {
            return;
        }

        var distance = PointerWorld.PlanarDistance(Node.Position, bigMonocle.Node.Position);
        if (!isShowing && PointerWorld.IsBelow(distance, RevealDistance))
        {
            Numbers(true);
        }
        else if (isShowing && !isHiding && PointerWorld.IsAbove(distance, RevealDistance))
        {
            Numbers(false);
        }
    }

    private void Hidden()
    {
        isShowing = false;
        isHiding = false;
    }
}
