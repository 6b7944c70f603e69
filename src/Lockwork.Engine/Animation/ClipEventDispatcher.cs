using System.Collections.Concurrent;
using System.Reflection;

namespace Lockwork.Engine.Animation;

/// <summary>Calls clip event methods by name on a node's components; methods are looked up once per component type.</summary>
internal static class ClipEventDispatcher
{
    private const BindingFlags InstanceMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type Component, string Method, Type? Argument), Receiver?> Receivers = new();

    /// <summary>Calls the event's method on every component of <paramref name="node"/> that has it; false when none does.</summary>
    public static bool Send(Node node, AnimationEvent animationEvent)
    {
        var received = false;
        foreach (var component in node.GetComponents<Component>().ToArray())
        {
            // Events speak to game code; an animator's own members are not theirs to call.
            if (component is Animator)
            {
                continue;
            }

            var key = (component.GetType(), animationEvent.Method, animationEvent.Argument?.GetType());
            if (Receivers.GetOrAdd(key, static k => Resolve(k.Component, k.Method, k.Argument)) is not { } receiver)
            {
                continue;
            }

            received = true;
            try
            {
                receiver.Method.Invoke(component, receiver.TakesArgument ? [animationEvent.Argument] : null);
            }
            catch (TargetInvocationException ex)
            {
                component.World.ReportError(ex.InnerException ?? ex, $"Clip event {animationEvent.Method} on {component}");
            }
        }

        return received;
    }

    /// <summary>A method taking the event's argument type, else a parameterless one, searched up the class chain.</summary>
    private static Receiver? Resolve(Type type, string name, Type? argument)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var candidates = t.GetMethods(InstanceMethods).Where(m => m.Name == name && !m.IsGenericMethodDefinition).ToArray();
            if (Array.Find(candidates, m => Takes(m, argument)) is { } withArgument)
            {
                return new Receiver(withArgument, TakesArgument: true);
            }

            if (Array.Find(candidates, m => m.GetParameters().Length == 0) is { } parameterless)
            {
                return new Receiver(parameterless, TakesArgument: false);
            }
        }

        return null;
    }

    private static bool Takes(MethodInfo method, Type? argument) =>
        argument is not null && method.GetParameters() is [{ ParameterType: var type }] && type == argument;

    private sealed record Receiver(MethodInfo Method, bool TakesArgument);
}
