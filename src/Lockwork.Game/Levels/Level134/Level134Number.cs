using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level134;

/// <summary>A number painted on the wall that shows only while one of the big mask's eye holes is over it.</summary>
public sealed class Level134Number : Component
{
    private const float FadeSeconds = 0.3f;

    /// <summary>How near each lens must be, lens 0 to lens 2: the small middle hole sees less.</summary>
    private static readonly float[] LensReach = [0.5f, 0.2f, 0.5f];

    public Level134Mask mask = null!;

    public bool isShowing;

    private SpriteRenderer sprite = null!;

    /// <summary>A fade-out is under way: it is started once and left to run.</summary>
    private bool isHiding;

    /// <summary>Fades the number in or out, first finishing any fade that runs.</summary>
    public void Numbers(bool isShow)
    {
        Tween.Complete(sprite);
        if (isShow)
        {
            isShowing = true;
            sprite.FadeTo(1f, FadeSeconds);
            return;
        }

        isHiding = true;
        sprite.FadeTo(0f, FadeSeconds).OnComplete(() =>
        {
            isShowing = false;
            isHiding = false;
        });
    }

    protected override void OnEnable() => sprite = GetComponent<SpriteRenderer>()!;

    protected override void Update()
    {
        if (!mask.CanBeDragged)
        {
            return;
        }

        var underLens = IsUnderLens();
        if (underLens && !isShowing)
        {
            Numbers(true);
        }
        else if (!underLens && isShowing && !isHiding)
        {
            Numbers(false);
        }
    }

    private bool IsUnderLens()
    {
        for (var i = 0; i < mask.lenses.Count; i++)
        {
            if (PointerWorld.IsBelow(PointerWorld.PlanarDistance(Node.Position, mask.lenses[i].Position), LensReach[i]))
            {
                return true;
            }
        }

        return false;
    }
}
