namespace Lockwork.Engine.Rendering;

/// <summary>
/// Raster scales come in steps of 2^(1/4), rounded up, so a scale tween re-rasterises a handful of
/// times rather than every frame, and a bitmap is never enlarged by more than 19%. A sprite that
/// holds still is also rasterised at the exact scale it is drawn at (<see cref="ExactKey"/>), so that
/// it is drawn without resampling.
/// </summary>
internal static class RasterScale
{
    private const int StepsPerOctave = 4;
    private const int MinStep = -10 * StepsPerOctave;
    private const int MaxStep = 4 * StepsPerOctave;

    // Exact scales are told apart to 1/4096 of an octave, far finer than a pixel at any size we draw.
    private const int ExactKeysPerOctave = 4096;
    private const int ExactKeyBase = 1 << 24;

    /// <summary>Largest bitmap side we rasterise; larger requests are drawn enlarged.</summary>
    public const float MaxPixels = 4096f;

    public static int StepFor(float scale, float largestSide)
    {
        var limit = Limit(largestSide);
        var wanted = Math.Min(scale, limit);
        if (!(wanted > 0))
        {
            return MinStep;
        }

        var step = (int)MathF.Ceiling((MathF.Log2(wanted) * StepsPerOctave) - 1e-3f);
        var limitStep = (int)MathF.Floor(MathF.Log2(limit) * StepsPerOctave);
        return Math.Clamp(Math.Min(step, limitStep), MinStep, MaxStep);
    }

    public static float ScaleOf(int step) => MathF.Pow(2f, step / (float)StepsPerOctave);

    /// <summary>
    /// The raster key of an exact scale, beside the steps' keys; none when the scale is out of the
    /// steps' range or its bitmap would be too large (the step raster serves then).
    /// </summary>
    public static int? ExactKey(float scale, float largestSide)
    {
        if (!(scale >= ScaleOf(MinStep)) || scale > ScaleOf(MaxStep) || scale > Limit(largestSide))
        {
            return null;
        }

        return ExactKeyBase + (int)MathF.Round(MathF.Log2(scale) * ExactKeysPerOctave);
    }

    public static bool IsExact(int key) => key >= ExactKeyBase / 2;

    private static float Limit(float largestSide) => largestSide > 0 ? MaxPixels / largestSide : float.MaxValue;
}
