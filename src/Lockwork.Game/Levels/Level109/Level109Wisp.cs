/*
 * Settles one wisp on its bowl: Start hooks Place to the Entity's onUse event, Place marks the
 * wisp valid and starts its shrink and glow, and the end of the glow calls CheckWisps on the
 * shared controller, which completes the level when the whole list is valid.
 */
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level109;

/// <summary>A will-o'-the-wisp: dropped on its own bowl it settles where it was let go and burns bright.</summary>
public sealed class Level109Wisp : Component
{
    private const float SettledScale = 0.7f;
    private const float SettleSeconds = 0.3f;

    public TutorialStar? star;

    public Level109WispsController wispsController = null!;

    /// <summary>Placed on its bowl.</summary>
    public bool IsValid { get; private set; }

    private Entity entity = null!;

    protected override void Start()
    {
        entity = GetComponent<Entity>()!;
        entity.IsDestroy = false;
        entity.IsReturnAfterDestroy = false;
        entity.onUse += Place;
        star?.AddToLevelList();
    }

    private void Place()
    {
        // Set before the glow starts, so the check at its end already counts this wisp.
        IsValid = true;
        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Leaves);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        entity.Enabled = false;
        Node.ScaleTo(SettledScale, SettleSeconds);
        var glow = GetComponent<SpriteRenderer>()!.FadeTo(1f, SettleSeconds);
        glow.OnComplete(wispsController.CheckWisps);
    }
}
