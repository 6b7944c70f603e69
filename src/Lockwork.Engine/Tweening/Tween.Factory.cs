using System.Numerics;

namespace Lockwork.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Tweens any float through a getter and a setter (in the world running on this thread).</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new FloatTween(TweenSystem.Current, getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new Vector2Tween(TweenSystem.Current, getter, setter, end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new Vector3Tween(TweenSystem.Current, getter, setter, end, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new ColorTween(TweenSystem.Current, getter, setter, end, duration);

    /// <summary>A tween that only waits, then calls <paramref name="action"/>.</summary>
    public static Tween DelayedCall(float seconds, Action action) =>
        new CallbackTween(TweenSystem.Current, seconds, action);

    /// <summary>An empty sequence to fill with <c>Append</c>, <c>Join</c>, <c>Insert</c> and friends.</summary>
    public static Sequence Sequence() => new(TweenSystem.Current);

    /// <summary>
    /// Kills (or completes) every top-level tween whose target or id is <paramref name="target"/>,
    /// and every sequence holding such a tween. Returns how many were stopped.
    /// </summary>
    public static int Kill(object target, bool complete = false) =>
        TweenSystem.Existing(target)?.Kill(target, complete) ?? 0;

    /// <summary>Completes the tweens of a target or id; see <see cref="Kill(object, bool)"/>.</summary>
    public static int Complete(object target) => Kill(target, complete: true);

    public static bool IsTweening(object target) => TweenSystem.Existing(target)?.IsTweening(target) ?? false;

    /// <summary>Kills every tween of the world running on this thread.</summary>
    public static void KillAll() => World.CurrentOrNull?.TryGetSystem<TweenSystem>()?.KillAll();
}
