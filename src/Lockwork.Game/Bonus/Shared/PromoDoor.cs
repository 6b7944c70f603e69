using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Services.Ads;

namespace Lockwork.Game.Bonus;

/// <summary>How every bonus room ends: nothing is stored, the door picture fades and an interstitial is asked for.</summary>
public static class PromoDoor
{
    public const float FadeSeconds = 0.5f;

    /// <summary>
    /// Plays "CompleteLevel" and fades <paramref name="door"/> to <paramref name="alpha"/> (1 for an
    /// open-door picture, 0 for the closed door); the interstitial is requested when the fade ends.
    /// </summary>
    public static Tween Open(SpriteRenderer door, float alpha)
    {
        AudioManager.Instance?.PlaySound(SoundNames.CompleteLevel);
        return door.FadeTo(alpha, FadeSeconds).OnComplete(() => AdsManager.Instance?.ShowINTERSTITIAL());
    }
}
