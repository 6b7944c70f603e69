using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level138;

/// <summary>A water jet: it runs at its own height or stops to a trickle and vanishes.</summary>
public sealed class Level138Water : Component
{
    private const float StoppedScale = 0.2f;
    private const float ScaleSeconds = 0.35f;
    private const float FadeSeconds = 0.3f;

    /// <summary>Its scale when running.</summary>
    public float waterScale = 1f;

    public bool isOpen;

    private SpriteRenderer? sprite;

    public void SwitchWater()
    {
        if (sprite is not null)
        {
            Tween.Complete(sprite);
        }

        Tween.Complete(Node);
        isOpen = !isOpen;
        Node.ScaleTo(isOpen ? waterScale : StoppedScale, ScaleSeconds).SetEase(Ease.InOutExpo);
        sprite?.FadeTo(isOpen ? 1f : 0f, FadeSeconds);
    }

    protected override void Start() => sprite = GetComponent<SpriteRenderer>();
}
