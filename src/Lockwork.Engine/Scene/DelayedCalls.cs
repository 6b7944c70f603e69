/*
 * Holds a world's delayed actions and runs each one at most once, when the clock governing its
 * owner's node reaches the due time. Schedule appends to one list and Run walks it. Cancelling
 * only clears IsPending, so a dropped entry stays listed until the sweep that ends Run.
 */
namespace Lockwork.Engine;

/// <summary>A pending <see cref="Component.Invoke"/>; cancel it to drop the call.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component owner, Action action, double due)
    {
        Owner = owner;
        Action = action;
        Due = due;
    }

    public Component Owner { get; }

    internal Action Action { get; }

    internal double Due { get; }

    public bool IsPending { get; internal set; } = true;

    public void Cancel() => IsPending = false;
}

/// <summary>The delayed calls of a world, run after the routines each frame.</summary>
internal sealed class DelayedCallRunner(World world)
{
    private readonly List<DelayedCall> calls = [];

    public DelayedCall Schedule(Component owner, Action action, float seconds)
    {
        // A negative delay counts as zero. At clock time 10, a delay of 2.5 falls due at 12.5 on
        // the owner's clock.
        var call = new DelayedCall(owner, action, SceneClock.TimeOf(owner.Node, world) + Math.Max(0, seconds));
        if (owner.IsDestroyed)
        {
            // Delayed calls die with their component, also those asked for after its end.
            call.Cancel();
            return call;
        }

        calls.Add(call);
        return call;
    }

    public void CancelAllOf(Component owner)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner)
            {
                call.Cancel();
            }
        }
    }

    public void Run()
    {
        // Fixing the count leaves calls scheduled by an action to the next Run, even those with no
        // delay.
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (!call.IsPending || SceneClock.IsPaused(call.Owner.Node) || SceneClock.TimeOf(call.Owner.Node, world) + World.WaitTolerance < call.Due)
            {
                continue;
            }

            // Cleared before the action runs, so one that throws is reported once and not retried.
            call.IsPending = false;
            if (call.Owner.IsDestroyed)
            {
                continue;
            }

            try
            {
                call.Action();
            }
            catch (Exception ex)
            {
                world.ReportError(ex, $"delayed call of {call.Owner}");
            }
        }

        calls.RemoveAll(c => !c.IsPending);
    }
}
