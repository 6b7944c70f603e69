/*
 * Builds each tween from a getter and a setter closing over the target, registered with the tween
 * system of the target's world. The start value is read when the tween begins, not here, and
 * SetTarget lets kills by object find it.
 */
using Lockwork.Engine.Audio;

namespace Lockwork.Engine.Tweening;

/// <summary>Tweens of opacity, colour and volume; the tween's target is the object itself.</summary>
public static class PropertyTweens
{
    public static Tween FadeTo(this IFadeable target, float alpha, float duration) =>
        new FloatTween(TweenSystem.For(target), () => target.Alpha, a => target.Alpha = a, alpha, duration).SetTarget(target);

    public static Tween ColorTo(this IColorable target, Color color, float duration) =>
        new ColorTween(TweenSystem.For(target), () => target.Color, c => target.Color = c, color, duration).SetTarget(target);

    public static Tween VolumeTo(this IHasVolume target, float volume, float duration) =>
        new FloatTween(TweenSystem.For(target), () => target.Volume, v => target.Volume = v, volume, duration).SetTarget(target);
}
