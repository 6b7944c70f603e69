using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lockwork.Engine;

/// <summary>
/// Compiles, on a worker thread, what the components of a tree about to come into the world run
/// when they wake and start (their constructors and lifecycle methods), so that those frames do not
/// wait for the JIT. The rest compiles when first called, as usual: compiling every method ahead
/// would hold code most rooms never run. Each type is compiled once per process.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly HashSet<string> Lifecycle = ["Awake", "OnEnable", "Start", "Update"];
    private static readonly ConcurrentDictionary<Type, bool> Compiled = new();

    /// <summary>Starts compiling what the tree's components will run; returns at once.</summary>
    public static Task Prepare(Node tree)
    {
        var types = tree.SelfAndDescendants().SelectMany(node => node.Components).Select(c => c.GetType()).Distinct().ToArray();
        if (types.Any(type => type.IsAssignableTo(typeof(Physics.Collider2D))))
        {
            Physics.PhysicsWarmup.Start();
        }

        return Task.Run(() =>
        {
            foreach (var type in types)
            {
                for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
                {
                    Compile(t);
                }
            }
        });
    }

    private static void Compile(Type type)
    {
        if (!Compiled.TryAdd(type, true) || type.ContainsGenericParameters)
        {
            return;
        }

        foreach (var method in type.GetMethods(Declared))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || !Lifecycle.Contains(method.Name))
            {
                continue;
            }

            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception ex) when (ex is ArgumentException or NotSupportedException or BadImageFormatException)
            {
                // A method the JIT cannot take ahead is compiled on first call as usual.
            }
        }

        foreach (var constructor in type.GetConstructors(Declared))
        {
            RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
        }
    }
}
