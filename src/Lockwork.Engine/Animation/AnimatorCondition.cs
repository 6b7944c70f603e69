namespace Lockwork.Engine.Animation;

/// <summary>
/// One requirement of a transition: a trigger (consumed when the transition fires), a bool, an int or
/// float comparison, or <see cref="ExitTime"/> (the state's clip has played to its end once).
/// </summary>
public sealed class AnimatorCondition
{
    private readonly Kind kind;
    private readonly double value;

    private AnimatorCondition(Kind kind, string parameter, double value = 0)
    {
        this.kind = kind;
        Parameter = parameter;
        this.value = value;
    }

    private enum Kind
    {
        Trigger,
        Bool,
        IntEquals,
        IntGreater,
        IntLess,
        FloatGreater,
        FloatLess,
        ExitTime,
    }

    /// <summary>Met once the current state's clip has reached its end (its first pass, for a looping clip).</summary>
    public static AnimatorCondition ExitTime { get; } = new(Kind.ExitTime, "");

    /// <summary>The parameter it reads; empty for <see cref="ExitTime"/>.</summary>
    public string Parameter { get; }

    internal bool IsTrigger => kind == Kind.Trigger;

    public static AnimatorCondition Trigger(string name) => new(Kind.Trigger, name);

    public static AnimatorCondition Bool(string name, bool value = true) => new(Kind.Bool, name, value ? 1 : 0);

    public static AnimatorCondition IntEquals(string name, int value) => new(Kind.IntEquals, name, value);

    public static AnimatorCondition IntGreater(string name, int value) => new(Kind.IntGreater, name, value);

    public static AnimatorCondition IntLess(string name, int value) => new(Kind.IntLess, name, value);

    public static AnimatorCondition FloatGreater(string name, float value) => new(Kind.FloatGreater, name, value);

    public static AnimatorCondition FloatLess(string name, float value) => new(Kind.FloatLess, name, value);

    internal bool IsMet(AnimatorParameters parameters, bool clipFinished) => kind switch
    {
        Kind.Trigger => parameters.IsTriggerSet(Parameter),
        Kind.Bool => parameters.GetBool(Parameter) == (value != 0),
        Kind.IntEquals => parameters.GetInteger(Parameter) == (int)value,
        Kind.IntGreater => parameters.GetInteger(Parameter) > (int)value,
        Kind.IntLess => parameters.GetInteger(Parameter) < (int)value,
        Kind.FloatGreater => parameters.GetFloat(Parameter) > value,
        Kind.FloatLess => parameters.GetFloat(Parameter) < value,
        _ => clipFinished,
    };

    public override string ToString() => kind == Kind.ExitTime ? "ExitTime" : $"{kind}({Parameter}, {value})";
}
