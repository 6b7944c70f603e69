namespace Lockwork.Engine.Rendering;

/// <summary>
/// Raster scales come in steps of 2^(1/4), rounded up, so a scale tween re-rasterises a handful of
/// times rather than every frame, and a bitmap is never enlarged by more than 19%.
/// </summary>
internal static class RasterScale
{
    private const int StepsPerOctave = 4;
    private const int MinStep = -10 * StepsPerOctave;
    private const int MaxStep = 4 * StepsPerOctave;

    /// <summary>Largest bitmap side we rasterise; larger requests are drawn enlarged.</summary>
    public const float MaxPixels = 4096f;

    public static int StepFor(float scale, float largestSide)
    {
        var limit = largestSide > 0 ? MaxPixels / largestSide : float.MaxValue;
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
}
