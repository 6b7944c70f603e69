using System.Collections;
using Lockwork.Engine;

namespace Lockwork.Game.Core;

/// <summary>Linear opacity fades run as routines, ending on the frame their time is up.</summary>
internal static class OpacityFade
{
    public static IEnumerator To(IFadeable target, float alpha, float seconds, Action? onComplete = null)
    {
        var from = target.Alpha;
        var frames = Math.Max(1, (int)MathF.Round(seconds * World.FramesPerSecond));
        for (var frame = 1; frame <= frames; frame++)
        {
            yield return Wait.Frame;
            target.Alpha = from + ((alpha - from) * frame / frames);
        }

        onComplete?.Invoke();
    }
}
