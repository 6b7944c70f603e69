namespace Lockwork.Game.Toolkit;

/// <summary>An ordered list of parameterless handlers, run in the order they were added.</summary>
public sealed class EngineEvent
{
    private readonly List<Action> actions = [];

    public void AddAction(Action action) => actions.Add(action);

    /// <summary>Removes the first occurrence of a handler.</summary>
    public void RemoveAction(Action action) => actions.Remove(action);

    /// <summary>Runs every handler present when the call starts; handlers may change the list.</summary>
    public void Execute()
    {
        foreach (var action in actions.ToArray())
        {
            action();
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
