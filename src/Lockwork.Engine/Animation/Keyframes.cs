namespace Lockwork.Engine.Animation;

/// <summary>How a track moves from one key to the next.</summary>
public enum Interpolation
{
    /// <summary>Straight from key to key.</summary>
    Linear,

    /// <summary>Eases out of each key and into the next (zero tangents).</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}

/// <summary>Keys sorted by time; before the first key the first value holds, after the last the last.</summary>
internal sealed class Keyframes<T>
{
    private readonly (float Time, T Value)[] keys;
    private readonly Interpolation interpolation;
    private readonly Func<T, T, float, T> lerp;

    public Keyframes(IEnumerable<(float Time, T Value)> keys, Interpolation interpolation, Func<T, T, float, T> lerp)
    {
        this.keys = [.. keys.OrderBy(k => k.Time)];
        if (this.keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        }

        if (this.keys[0].Time < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(keys), "Key times cannot be negative.");
        }

        this.interpolation = interpolation;
        this.lerp = lerp;
    }

    public T Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            var (endTime, endValue) = keys[i];
            if (time >= endTime)
            {
                continue;
            }

            var (startTime, startValue) = keys[i - 1];
            var t = (time - startTime) / (endTime - startTime);
            return interpolation switch
            {
                Interpolation.Step => startValue,
                Interpolation.Smooth => lerp(startValue, endValue, t * t * (3f - (2f * t))),
                _ => lerp(startValue, endValue, t),
            };
        }

        return keys[^1].Value;
    }
}
