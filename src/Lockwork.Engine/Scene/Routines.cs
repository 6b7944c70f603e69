/*
 * Runs iterators as routines that pause at each yield and resume in a later frame. Start takes the
 * first step at once, and Run then steps the listed routines. Step leaves behind a resume time or
 * a wait object, which the next step checks before moving on. Stopping only clears IsRunning, and
 * Run sweeps stopped entries out at its end.
 */
using System.Collections;

namespace Lockwork.Engine;

/// <summary>A running routine; <see cref="Stop"/> ends it, and it can be yielded to wait for its end.</summary>
public sealed class Routine : IWait
{
    /// <summary>
    /// The innermost iterator is on top; those below continue when it ends.
    /// </summary>
    private readonly Stack<IEnumerator> stack = new();
    private double resumeAt;
    private IWait? waitingOn;
    private long lastStepFrame = -1;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public bool IsDone => !IsRunning;

    public void Stop() => IsRunning = false;

    /// <summary>Advances to the next yield if what it waits on is over.</summary>
    internal void Step(World world)
    {
        // The frame check keeps Run from stepping a routine again in the frame in which Start
        // already stepped it.
        if (!IsRunning || lastStepFrame == world.Frame)
        {
            return;
        }

        if (SceneClock.IsPaused(Owner.Node))
        {
            return;
        }

        var now = SceneClock.TimeOf(Owner.Node, world);
        if (now + World.WaitTolerance < resumeAt || waitingOn is { IsDone: false })
        {
            return;
        }

        lastStepFrame = world.Frame;
        waitingOn = null;
        resumeAt = 0;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                // An exception in a nested iterator ends the whole routine; the outer iterators do
                // not get to handle it.
                IsRunning = false;
                world.ReportError(ex, $"routine of {Owner}");
                return;
            }

            if (!moved)
            {
                // The outer iterator resumes in the same frame, so finishing a nested one costs no
                // extra frame.
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case WaitSeconds wait:
                    // Counted from the owner's clock as read at the top of this step: 0.5 seconds
                    // yielded at 3.0 gives 3.5.
                    resumeAt = now + wait.Seconds;
                    return;
                case IWait wait when !wait.IsDone:
                    waitingOn = wait;
                    return;
                // A wait that is already over still gives up the rest of this frame, just as null
                // does.
                case IWait:
                    return;
                default:
                    return;
            }
        }

        IsRunning = false;
    }
}

/// <summary>The routines of a world, resumed once per frame after Update.</summary>
internal sealed class RoutineRunner(World world)
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || owner.Node is not { ActiveInHierarchy: true })
        {
            Log.Warning($"Routine not started: {owner} is inactive or destroyed.");
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        routine.Step(world);
        return routine;
    }

    public void StopAllOf(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public void StopAllOf(Node node)
    {
        foreach (var routine in routines)
        {
            // Matches this node alone; Node.MarkInactive covers a subtree by calling it for each
            // node it deactivates.
            if (routine.Owner.Node == node)
            {
                routine.Stop();
            }
        }
    }

    public void Run()
    {
        // Routines started during this pass are left out, having had their first step in Start.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            routines[i].Step(world);
        }

        routines.RemoveAll(r => !r.IsRunning);
    }

    public int Count => routines.Count(r => r.IsRunning);
}
