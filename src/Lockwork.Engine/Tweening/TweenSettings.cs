namespace Lockwork.Engine.Tweening;

/// <summary>The fluent setters of every tween; each returns the same tween. Set them before it starts.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits this many seconds before starting (and reading start values).</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = Tween.Sanitize(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops; -1 loops until killed or completed.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart)
        where T : Tween
    {
        tween.Loops = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>The end value is added to the start value.</summary>
    public static T SetRelative<T>(this T tween)
        where T : Tween
    {
        tween.IsRelative = true;
        return tween;
    }

    /// <summary>Plays from the given value to the current one.</summary>
    public static T From<T>(this T tween)
        where T : Tween
    {
        tween.IsFrom = true;
        return tween;
    }

    /// <summary>Runs once, after the delay, when the tween first advances.</summary>
    public static T OnStart<T>(this T tween, Action action)
        where T : Tween
    {
        tween.AddOnStart(action);
        return tween;
    }

    /// <summary>Runs after every step that wrote a value.</summary>
    public static T OnUpdate<T>(this T tween, Action action)
        where T : Tween
    {
        tween.AddOnUpdate(action);
        return tween;
    }

    /// <summary>Runs when the tween completes (not when it is killed); several run in order.</summary>
    public static T OnComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.AddOnComplete(action);
        return tween;
    }

    /// <summary>Same as <see cref="OnComplete{T}"/>; reads well in chains.</summary>
    public static T Then<T>(this T tween, Action action)
        where T : Tween => tween.OnComplete(action);

    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }
}
