namespace Lockwork.Engine.Tweening;

/// <summary>
/// A tween of one value, read through a getter when it starts and written through a setter every
/// step. Relative adds the given value to the start; From swaps the two ends.
/// </summary>
internal abstract class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T given;

    private protected ValueTween(TweenSystem system, Func<T> getter, Action<T> setter, T given, float duration)
        : base(system, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.given = given;
    }

    private protected T StartValue { get; private set; }

    private protected T EndValue { get; private set; }

    private protected override void Startup()
    {
        var current = getter();
        var other = IsRelative ? Add(current, given) : given;
        var (start, end) = IsFrom ? (other, current) : (current, other);
        AdjustEnds(ref start, ref end);
        StartValue = start;
        EndValue = end;
    }

    private protected override void ApplyLoop(int loop, float fraction) =>
        Set(Interpolate(StartValue, EndValue, Progress(loop, fraction)));

    private protected void Set(T value) => setter(value);

    /// <summary>A last say on the two ends once both are known (shortest-way rotations).</summary>
    private protected virtual void AdjustEnds(ref T start, ref T end)
    {
    }

    /// <summary>The value at <paramref name="progress"/> (0 = start, 1 = end; beyond for overshoot and increments).</summary>
    private protected virtual T Interpolate(T start, T end, float progress) => Lerp(start, end, progress);

    private protected abstract T Add(T a, T b);

    /// <summary>Exact at both ends, unlike <c>a + (b - a) * t</c>.</summary>
    private protected abstract T Lerp(T a, T b, float t);
}
