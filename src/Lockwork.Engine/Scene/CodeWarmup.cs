using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lockwork.Engine;

/// <summary>
/// Compiles, on a worker thread, the code of the components of a tree about to come into the world
/// (their methods, routines and lambdas), so that the frame it wakes in and the frame it starts in
/// do not wait for the JIT. Each type is compiled once per process.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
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
            if (method.IsAbstract || method.ContainsGenericParameters)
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

        // Routines, lambdas and local functions live in nested compiler-made types.
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            Compile(nested);
        }
    }
}
