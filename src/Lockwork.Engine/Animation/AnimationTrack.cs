namespace Lockwork.Engine.Animation;

/// <summary>One animated property of one node under the animator ("" is the animator's own node).</summary>
internal abstract class AnimationTrack(string path, string property)
{
    public string Path { get; } = path;

    /// <summary>What the track drives, for warnings ("Glow.Alpha").</summary>
    public string Description => $"{(Path.Length == 0 ? "(self)" : Path)}.{property}";

    /// <summary>Writes the value at <paramref name="time"/>; false when the target lacks what the track drives.</summary>
    public abstract bool Apply(Node target, float time);
}

/// <summary>A track whose value is written to its target by a small setter.</summary>
internal sealed class PropertyTrack<T>(string path, string property, Keyframes<T> keys, Func<Node, T, bool> write)
    : AnimationTrack(path, property)
{
    public override bool Apply(Node target, float time) => write(target, keys.Evaluate(time));
}
