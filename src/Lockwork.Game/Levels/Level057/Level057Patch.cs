using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Levels.Level057;

/// <summary>The cloth patch over the vial: torn off with a tap, it uncovers the vial.</summary>
public sealed class Level057Patch : Component, IPointerClickHandler
{
    private const float FadeSeconds = 0.5f;

    /// <summary>The vial's collider, off until the patch is gone.</summary>
    public Collider2D vial = null!;

    public SpriteRenderer? patch;

    public Collider2D? collider;

    public void OnPointerClick(PointerEventData eventData)
    {
        AudioManager.Instance?.PlaySound(SoundNames.CottonRip);
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        Enabled = false;
        patch?.FadeTo(0f, FadeSeconds).OnComplete(() => vial.Enabled = true);
    }

    protected override void Awake()
    {
        patch = GetComponent<SpriteRenderer>();
        collider = GetComponent<Collider2D>();
    }
}
