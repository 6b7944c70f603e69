using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level023;

/// <summary>The shake that tumbles the sleeper off his crate, uncovering the key he sat on.</summary>
public sealed class Level023ShakePhone : ShakeToReveal
{
    private const float FadeSeconds = 0.5f;

    public SpriteRenderer sleepZzz = null!;

    public SpriteRenderer closedEyes = null!;

    /// <summary>The fellow sitting on the crate.</summary>
    public SpriteRenderer shaltaiSits = null!;

    /// <summary>The fellow asleep on the floor.</summary>
    public SpriteRenderer shaltaiSleeps = null!;

    /// <summary>The key on the crate; its collider starts disabled.</summary>
    public SpriteRenderer key = null!;

    /// <summary>Armed once the record plays the sleeper into a deeper sleep.</summary>
    protected override bool ArmedAtStart => false;

    protected override void Reveal()
    {
        GameManager.Instance?.currentLocationController?.Shake(1f, 0.3f);
        sleepZzz.FadeTo(0f, FadeSeconds);
        closedEyes.FadeTo(0f, FadeSeconds);
        shaltaiSits.FadeTo(0f, FadeSeconds);
        shaltaiSleeps.FadeTo(1f, FadeSeconds);
        key.FadeTo(1f, FadeSeconds)
            .OnStart(() => shaltaiSleeps.Node.Wiggle(0.3f, 0.1f).SetDelay(0.2f))
            .OnComplete(() =>
            {
                Thud();
                MakeTakeable(key);
            });
    }
}
