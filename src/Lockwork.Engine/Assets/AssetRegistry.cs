using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Lockwork.Engine.Assets;

/// <summary>
/// Finds fragments by path. Builders marked with <see cref="FragmentAttribute"/> are discovered by
/// reflection in every loaded assembly (once each); a world can also register its own.
/// </summary>
public sealed class AssetRegistry(World world)
{
    private static readonly ConcurrentDictionary<string, Fragment> Discovered = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<Assembly, bool> Scanned = new();
    private readonly Dictionary<string, Fragment> registered = new(StringComparer.Ordinal);

    /// <summary>Raised by <see cref="ReleaseUnused"/>: caches drop what nothing draws any more.</summary>
    public event Action? UnusedReleased;

    /// <summary>Registers (or replaces, for this world only) the builder of a path.</summary>
    public void Register(string path, Func<Node> build) => registered[path] = new Fragment(path, build);

    /// <summary>The fragment at a path, or none (with a warning).</summary>
    public Fragment? Find(string path)
    {
        if (registered.TryGetValue(path, out var own))
        {
            return own;
        }

        if (Discovered.TryGetValue(path, out var found) || (ScanNewAssemblies() && Discovered.TryGetValue(path, out found)))
        {
            return found;
        }

        Log.Warning($"No fragment at '{path}'.");
        return null;
    }

    public bool Exists(string path) =>
        registered.ContainsKey(path) || Discovered.ContainsKey(path) || (ScanNewAssemblies() && Discovered.ContainsKey(path));

    /// <summary>Starts an asynchronous load; it is done on the next frame. An unknown path yields no asset.</summary>
    public LoadRequest<Fragment> LoadAsync(string path) => new(world, path, Find(path));

    /// <summary>Builds the fragment at a path under a parent, or returns none for an unknown path.</summary>
    public Node? Instantiate(string path, Node? parent = null)
    {
        // Builders may read their world's managers: this world's, even when another one is stepping.
        using var scope = world.Enter();
        return Find(path)?.Instantiate(parent);
    }

    public Node? Instantiate(string path, Node parent, Vector3 worldPosition)
    {
        using var scope = world.Enter();
        return Find(path)?.Instantiate(parent, worldPosition);
    }

    /// <summary>Lets caches drop assets nothing uses any more.</summary>
    public void ReleaseUnused() => UnusedReleased?.Invoke();

    /// <summary>
    /// Makes the fragments of an assembly findable even before any of its types is used (an
    /// executable names its game library here).
    /// </summary>
    public static void Include(Assembly assembly)
    {
        if (Scanned.TryAdd(assembly, true))
        {
            Scan(assembly);
        }
    }

    /// <summary>Every discovered path (for tools and tests).</summary>
    public static IReadOnlyCollection<string> DiscoveredPaths
    {
        get
        {
            ScanNewAssemblies();
            return Discovered.Keys.ToArray();
        }
    }

    private static bool ScanNewAssemblies()
    {
        var foundAny = false;
        var engine = typeof(FragmentAttribute).Assembly;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic || !Scanned.TryAdd(assembly, true))
            {
                continue;
            }

            if (assembly != engine && !assembly.GetReferencedAssemblies().Any(r => r.Name == engine.GetName().Name))
            {
                continue;
            }

            foundAny |= Scan(assembly);
        }

        return foundAny;
    }

    private static bool Scan(Assembly assembly)
    {
        var found = false;
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            types = ex.Types.Where(t => t is not null).ToArray()!;
        }

        foreach (var type in types)
        {
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                foreach (var attribute in method.GetCustomAttributes<FragmentAttribute>())
                {
                    if (method.ReturnType != typeof(Node) || method.GetParameters().Length != 0)
                    {
                        Log.Warning($"{type.Name}.{method.Name} is marked as a fragment but is not 'static Node Build()'.");
                        continue;
                    }

                    var build = method.CreateDelegate<Func<Node>>();
                    if (!Discovered.TryAdd(attribute.Path, new Fragment(attribute.Path, build)))
                    {
                        Log.Warning($"Two builders claim the fragment '{attribute.Path}'; {type.Name}.{method.Name} is ignored.");
                    }

                    found = true;
                }
            }
        }

        return found;
    }
}
