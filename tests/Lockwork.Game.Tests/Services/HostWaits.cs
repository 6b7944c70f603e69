using System.Diagnostics;
using Lockwork.Engine.Hosting;

namespace Lockwork.Game.Tests.Services;

internal static class HostWaits
{
    /// <summary>Steps frames until the condition holds, giving background work (a download) real time to run.</summary>
    public static bool StepUntilReal(this HeadlessHost host, Func<bool> condition, double maxSeconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed.TotalSeconds < maxSeconds)
        {
            host.Step();
            Thread.Sleep(2);
        }

        return condition();
    }
}
