/*
 * Describes one animation as data and offers the fluent methods that fill it. The property methods
 * all end in AddTrack, which joins keyframes, a blend function and a writer; events go through
 * AddEvent, which keeps them sorted. Animator then applies the tracks at its current time and
 * fires the events it passes. Played time and resolved nodes live in Animator, which is what lets
 * several animators share a clip. Finish building before a clip is played, because Animator sizes
 * its node cache from the track count at the first sampling.
 */
using System.Numerics;
using Lockwork.Engine.Rendering;

namespace Lockwork.Engine.Animation;

/// <summary>
/// A named keyframe animation: tracks that drive properties of nodes under an animator, and events
/// that call methods of the animator's components. Built fluently and shared freely between animators:
/// <c>AnimationClip.Build("Show", 0.5f).Scale("", (0, 1f), (0.25f, 1.2f), (0.5f, 1f)).Event(0.4f, "OnShown")</c>.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>
    /// Animator applies tracks in this order, so when two tracks write the same property of a node,
    /// the one added later wins.
    /// </summary>
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];

    private AnimationClip(string name, float length)
    {
        // Zero is allowed: Animator treats such a clip as finished at once and reports a
        // normalized time of 1.
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    /// <summary>Looping clips start over at the end; others hold their last frame.</summary>
    public bool Loop { get; private set; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    internal IReadOnlyList<AnimationTrack> Tracks => tracks;

    public static AnimationClip Build(string name, float length) => new(name, length);

    /// <summary>
    /// Changes this instance, so the setting reaches every animator that shares the clip.
    /// </summary>
    public AnimationClip Looping(bool loop = true)
    {
        Loop = loop;
        return this;
    }

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        Position(path, Interpolation.Linear, keys);

    /// <summary>
    /// Writes the whole vector, so it overrides axis tracks for the same node that were added
    /// before it.
    /// </summary>
    public AnimationClip Position(string path, Interpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        AddTrack(path, "Position", keys, interpolation, Vector3.Lerp, Always<Vector3>(static (n, v) => n.LocalPosition = v));

    public AnimationClip PositionX(string path, params (float Time, float Value)[] keys) =>
        PositionX(path, Interpolation.Linear, keys);

    /// <summary>
    /// The other two axes are read back from the node at each write, so separate axis tracks
    /// combine and an axis without a track stays free for other code.
    /// </summary>
    public AnimationClip PositionX(string path, Interpolation interpolation, params (float Time, float Value)[] keys) =>
        AddFloatTrack(path, "PositionX", keys, interpolation, static (n, v) => n.LocalPosition = n.LocalPosition with { X = v });

    public AnimationClip PositionY(string path, params (float Time, float Value)[] keys) =>
        PositionY(path, Interpolation.Linear, keys);

    public AnimationClip PositionY(string path, Interpolation interpolation, params (float Time, float Value)[] keys) =>
        AddFloatTrack(path, "PositionY", keys, interpolation, static (n, v) => n.LocalPosition = n.LocalPosition with { Y = v });

    public AnimationClip PositionZ(string path, params (float Time, float Value)[] keys) =>
        PositionZ(path, Interpolation.Linear, keys);

    public AnimationClip PositionZ(string path, Interpolation interpolation, params (float Time, float Value)[] keys) =>
        AddFloatTrack(path, "PositionZ", keys, interpolation, static (n, v) => n.LocalPosition = n.LocalPosition with { Z = v });

    public AnimationClip RotationX(string path, params (float Time, float Degrees)[] keys) =>
        RotationX(path, Interpolation.Linear, keys);

    public AnimationClip RotationX(string path, Interpolation interpolation, params (float Time, float Degrees)[] keys) =>
        AddFloatTrack(path, "RotationX", keys, interpolation, static (n, v) => n.LocalRotation = n.LocalRotation with { X = v });

    public AnimationClip RotationY(string path, params (float Time, float Degrees)[] keys) =>
        RotationY(path, Interpolation.Linear, keys);

    public AnimationClip RotationY(string path, Interpolation interpolation, params (float Time, float Degrees)[] keys) =>
        AddFloatTrack(path, "RotationY", keys, interpolation, static (n, v) => n.LocalRotation = n.LocalRotation with { Y = v });

    /// <summary>The 2D rotation: local Euler z in degrees.</summary>
    public AnimationClip RotationZ(string path, params (float Time, float Degrees)[] keys) =>
        RotationZ(path, Interpolation.Linear, keys);

    /// <summary>
    /// Degrees are blended as plain numbers, with no shortest-way logic: halfway from 350 to 10 is
    /// 180. Write the second key as 370 to turn 20 degrees forward.
    /// </summary>
    public AnimationClip RotationZ(string path, Interpolation interpolation, params (float Time, float Degrees)[] keys) =>
        AddFloatTrack(path, "RotationZ", keys, interpolation, static (n, v) => n.LocalRotation = n.LocalRotation with { Z = v });

    /// <summary>Uniform local scale.</summary>
    public AnimationClip Scale(string path, params (float Time, float Value)[] keys) =>
        Scale(path, Interpolation.Linear, keys);

    /// <summary>
    /// Sets all three axes, z included, and so replaces what an earlier ScaleX or ScaleY track
    /// wrote in the same sampling.
    /// </summary>
    public AnimationClip Scale(string path, Interpolation interpolation, params (float Time, float Value)[] keys) =>
        AddFloatTrack(path, "Scale", keys, interpolation, static (n, v) => n.LocalScale = new Vector3(v));

    public AnimationClip ScaleX(string path, params (float Time, float Value)[] keys) =>
        ScaleX(path, Interpolation.Linear, keys);

    public AnimationClip ScaleX(string path, Interpolation interpolation, params (float Time, float Value)[] keys) =>
        AddFloatTrack(path, "ScaleX", keys, interpolation, static (n, v) => n.LocalScale = n.LocalScale with { X = v });

    public AnimationClip ScaleY(string path, params (float Time, float Value)[] keys) =>
        ScaleY(path, Interpolation.Linear, keys);

    public AnimationClip ScaleY(string path, Interpolation interpolation, params (float Time, float Value)[] keys) =>
        AddFloatTrack(path, "ScaleY", keys, interpolation, static (n, v) => n.LocalScale = n.LocalScale with { Y = v });

    /// <summary>Opacity of the target's fadeable component (sprite, UI graphic, canvas group).</summary>
    public AnimationClip Alpha(string path, params (float Time, float Value)[] keys) =>
        Alpha(path, Interpolation.Linear, keys);

    /// <summary>
    /// WriteAlpha is passed without the Always wrapper because it can fail: the target may have no
    /// fadeable component.
    /// </summary>
    public AnimationClip Alpha(string path, Interpolation interpolation, params (float Time, float Value)[] keys) =>
        AddTrack(path, "Alpha", keys, interpolation, Lerp, WriteAlpha);

    /// <summary>Tint of the target's colourable component (sprite, UI graphic).</summary>
    public AnimationClip Color(string path, params (float Time, Color Value)[] keys) =>
        Color(path, Interpolation.Linear, keys);

    /// <summary>
    /// The Engine prefix is needed because plain Color in this expression would mean this class's
    /// own methods.
    /// </summary>
    public AnimationClip Color(string path, Interpolation interpolation, params (float Time, Color Value)[] keys) =>
        AddTrack(path, "Color", keys, interpolation, Engine.Color.LerpUnclamped, WriteColor);

    /// <summary>Swaps the image of the target's sprite renderer at each key.</summary>
    public AnimationClip Sprite(string path, params (float Time, string? Sprite)[] keys) =>
        AddTrack(path, "Sprite", keys, Interpolation.Step, StepLerp, WriteSprite);

    /// <summary>Switches the target node on and off at each key.</summary>
    public AnimationClip Active(string path, params (float Time, bool Active)[] keys) =>
        AddTrack(path, "Active", keys, Interpolation.Step, StepLerp, Always<bool>(static (n, v) => n.SetActive(v)));

    /// <summary>Calls a parameterless method of every component on the animator's node that has one by that name.</summary>
    public AnimationClip Event(float time, string method) => AddEvent(new AnimationEvent(time, method));

    /// <summary>
    /// The argument is stored as an object and keeps its type, so passing 1 stores an int while 1f
    /// stores a float.
    /// </summary>
    public AnimationClip Event(float time, string method, string argument) => AddEvent(new AnimationEvent(time, method, argument));

    public AnimationClip Event(float time, string method, int argument) => AddEvent(new AnimationEvent(time, method, argument));

    public AnimationClip Event(float time, string method, float argument) => AddEvent(new AnimationEvent(time, method, argument));

    public override string ToString() => Name;

    /// <summary>
    /// The factor is not clamped, so values outside 0 to 1 extrapolate: from 0 to 10 with t = 1.2
    /// gives 12.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>
    /// Ignores t and the later key, which holds the earlier value until the next key is reached.
    /// Strings and bools have no values in between to blend.
    /// </summary>
    private static T StepLerp<T>(T a, T b, float t) => a;

    /// <summary>
    /// Adapts a setter that needs no component to the writer signature. It reports success each
    /// time, so Animator logs no missing-component warning for these tracks.
    /// </summary>
    private static Func<Node, T, bool> Always<T>(Action<Node, T> write) => (node, value) =>
    {
        write(node, value);
        return true;
    };

    /// <summary>
    /// The component is looked up at each write, so one added later is picked up. On false,
    /// Animator warns once for the track and goes on with the others.
    /// </summary>
    private static bool WriteAlpha(Node node, float alpha)
    {
        if (node.GetComponent<IFadeable>() is not { } fadeable)
        {
            return false;
        }

        fadeable.Alpha = alpha;
        return true;
    }

    private static bool WriteColor(Node node, Color color)
    {
        if (node.GetComponent<IColorable>() is not { } colorable)
        {
            return false;
        }

        colorable.Color = color;
        return true;
    }

    private static bool WriteSprite(Node node, string? sprite)
    {
        if (node.GetComponent<SpriteRenderer>() is not { } renderer)
        {
            return false;
        }

        // A null key is passed on as it is, so a track can set the renderer's sprite to null.
        renderer.Sprite = sprite;
        return true;
    }

    private AnimationClip AddFloatTrack(string path, string property, (float, float)[] keys, Interpolation interpolation, Action<Node, float> write) =>
        AddTrack(path, property, keys, interpolation, Lerp, Always(write));

    /// <summary>
    /// T differs between tracks, but they share one list through their base class AnimationTrack.
    /// The property text only labels warnings; the write delegate decides what is changed.
    /// </summary>
    private AnimationClip AddTrack<T>(
        string path, string property, (float, T)[] keys, Interpolation interpolation, Func<T, T, float, T> lerp, Func<Node, T, bool> write)
    {
        tracks.Add(new PropertyTrack<T>(path, property, new Keyframes<T>(keys, interpolation, lerp), write));
        return this;
    }

    private AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        // Both ends are included: in a clip of 0.5 s an event at 0.5 is accepted and one at 0.6
        // throws. A clip that does not loop stops at its length, so a later event would never be
        // reached.
        if (animationEvent.Time < 0 || animationEvent.Time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(animationEvent), $"Event {animationEvent.Method} at {animationEvent.Time} s lies outside clip '{Name}'.");
        }

        events.Add(animationEvent);
        // Animator fires events in list order within a pass, so they are sorted whatever order
        // they were added in. List.Sort is not stable: do not rely on the order of events that
        // share a time.
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
