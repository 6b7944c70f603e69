/*
 * Keeps a separate store per kind, so one name can hold a trigger, a bool, an int and a float at
 * once; AnimatorCondition reads them, and AnimatorTransition resets the triggers it used.
 */
namespace Lockwork.Engine.Animation;

/// <summary>An animator's triggers, bools, ints and floats; unset ones read as false or zero.</summary>
internal sealed class AnimatorParameters
{
    /// <summary>
    /// Membership is the whole state: setting a trigger twice before it is consumed leaves one
    /// entry, which a single reset clears.
    /// </summary>
    private readonly HashSet<string> triggers = [];
    private readonly Dictionary<string, bool> bools = [];
    private readonly Dictionary<string, int> ints = [];
    private readonly Dictionary<string, float> floats = [];

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public void SetInteger(string name, int value) => ints[name] = value;

    public int GetInteger(string name) => ints.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void Clear()
    {
        triggers.Clear();
        bools.Clear();
        ints.Clear();
        floats.Clear();
    }
}
