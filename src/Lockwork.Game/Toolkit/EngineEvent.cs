namespace Lockwork.Game.Toolkit;

/// <summary>
/// An ordered list of parameterless handlers. A handler is equal to another with the same target
/// and method, so adding one twice stores it twice and removing drops its first occurrence.
/// </summary>
public sealed class EngineEvent
{
    private readonly List<Action> actions = [];

    public void AddAction(Action action) => actions.Add(action);

    /// <summary>Removes the first occurrence of a handler; an unknown handler changes nothing.</summary>
    public void RemoveAction(Action action) => actions.Remove(action);

    /// <summary>
    /// Walks the live list, re-reading its length before each step: a handler added meanwhile runs
    /// in the same walk, and a handler that clears the list ends it.
    /// </summary>
    public void Execute()
    {
        for (var i = 0; i < actions.Count; i++)
        {
            actions[i]();
        }
    }

    public int GetCount() => actions.Count;

    public void ClearActions() => actions.Clear();

    public static EngineEvent operator +(EngineEvent engineEvent, Action action)
    {
        engineEvent.AddAction(action);
        return engineEvent;
    }

    public static EngineEvent operator -(EngineEvent engineEvent, Action action)
    {
        engineEvent.RemoveAction(action);
        return engineEvent;
    }
}
