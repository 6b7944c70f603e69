using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Levels.Level099;

/// <summary>A loose wall panel over a niche; the pick breaks it and the key behind can be taken.</summary>
public sealed class Level099SecretPanel : Component
{
    private const float FadeSeconds = 0.3f;

    /// <summary>The key's collider; starts disabled.</summary>
    public Collider2D key = null!;

    private SpriteRenderer? sprite;

    public bool IsBroken { get; private set; }

    public void OnPickUse()
    {
        if (IsBroken)
        {
            return;
        }

        IsBroken = true;
        AudioManager.Instance?.PlaySound(SoundNames.Blow);
        AudioManager.Instance?.PlaySound(SoundNames.Iron);
        if (sprite is null)
        {
            key.Enabled = true;
            return;
        }

        sprite.FadeTo(0f, FadeSeconds).OnComplete(() => key.Enabled = true);
    }

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();
}
