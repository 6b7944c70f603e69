namespace Lockwork.Engine.Animation;

/// <summary>A jump to <see cref="To"/> once every condition holds.</summary>
internal sealed class AnimatorTransition(string to, AnimatorCondition[] conditions)
{
    public string To { get; } = to;

    public bool HasTrigger { get; } = conditions.Any(c => c.IsTrigger);

    public bool IsMet(AnimatorParameters parameters, bool clipFinished)
    {
        foreach (var condition in conditions)
        {
            if (!condition.IsMet(parameters, clipFinished))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Clears the triggers this transition used, so one trigger fires one transition.</summary>
    public void ConsumeTriggers(AnimatorParameters parameters)
    {
        foreach (var condition in conditions)
        {
            if (condition.IsTrigger)
            {
                parameters.ResetTrigger(condition.Parameter);
            }
        }
    }
}
