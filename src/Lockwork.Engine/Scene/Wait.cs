namespace Lockwork.Engine;

/// <summary>Something a routine can yield to wait on; the routine resumes once it is done.</summary>
public interface IWait
{
    bool IsDone { get; }
}

/// <summary>The waits a routine can yield (yielding null also waits one frame).</summary>
public static class Wait
{
    /// <summary>Resume on the next frame.</summary>
    public static object? Frame => null;

    /// <summary>Resume once this many seconds of game time have passed (counted from the yield).</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Resume on the first frame the condition holds (checked once per frame).</summary>
    public static IWait Until(Func<bool> condition) => new Condition(condition, true);

    /// <summary>Resume on the first frame the condition no longer holds.</summary>
    public static IWait While(Func<bool> condition) => new Condition(condition, false);

    private sealed class Condition(Func<bool> condition, bool expected) : IWait
    {
        public bool IsDone => condition() == expected;
    }
}

/// <summary>A wait of a number of seconds; its clock starts when the routine yields it.</summary>
public sealed record WaitSeconds(float Seconds);
