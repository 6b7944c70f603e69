using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level113;

/// <summary>A carved sign that glows when tapped and then gives its symbol to the sequence.</summary>
public sealed class Level113Sign : Component, IPointerClickHandler
{
    private const float FadeSeconds = 0.3f;

    public Level113Value valueController = null!;

    public string value = "";

    public TutorialStar? star;

    private SpriteRenderer glow = null!;

    public void OnPointerClick(PointerEventData eventData)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tamtam);
        glow.FadeTo(1f, FadeSeconds).OnComplete(() => valueController.PutValue(value));
    }

    /// <summary>With true the sign stops taking taps (its glow stays); with false its glow goes out.</summary>
    public void HideGlow(bool isDeactivateCollider)
    {
        if (isDeactivateCollider)
        {
            if (GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }

            return;
        }

        Tween.Complete(glow);
        glow.FadeTo(0f, FadeSeconds);
    }

    protected override void Start()
    {
        glow = GetComponent<SpriteRenderer>()!;
        star?.AddToLevelList();
    }
}
