using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lockwork.Engine;

/// <summary>
/// Compiles, on a worker thread, what the components of a tree about to come into the world run
/// when they wake and start (their constructors and lifecycle methods), so that those frames do not
/// wait for the JIT. The rest compiles when first called, as usual: compiling every method ahead
/// would hold code most rooms never run; only the machinery every room shares is compiled whole
/// (<see cref="PrepareShared"/>). Each type is compiled once per process.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly HashSet<string> Lifecycle = ["Awake", "OnEnable", "Start", "Update"];
    private static readonly ConcurrentDictionary<(Type Type, bool WholeType), bool> Compiled = new();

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
                    Compile(t, wholeType: false);
                }
            }
        });
    }

    /// <summary>
    /// Starts compiling, at low priority, every method of <paramref name="types"/> (the machinery most
    /// rooms share) and a scratch run of the physics engine, so that the first room shown does not
    /// compile them in its frame; returns at once.
    /// </summary>
    public static void PrepareShared(IReadOnlyCollection<Type> types)
    {
        Physics.PhysicsWarmup.Start();
        var worker = new Thread(() =>
        {
            foreach (var type in types)
            {
                try
                {
                    Compile(type, wholeType: true);
                }
                catch (Exception ex) when (ex is TypeLoadException or FileNotFoundException or MemberAccessException)
                {
                    Log.Warning($"Compiling {type} ahead failed; it compiles on first use: {ex.Message}");
                }
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Shared code warm-up",
        };
        worker.Start();
    }

    private static void Compile(Type type, bool wholeType)
    {
        if (type.ContainsGenericParameters || !Compiled.TryAdd((type, wholeType), true))
        {
            return;
        }

        foreach (var method in type.GetMethods(Declared))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || (!wholeType && !Lifecycle.Contains(method.Name)))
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
