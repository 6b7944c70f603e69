using System.Reflection;

namespace Lockwork.Game.Tests.Levels;

/// <summary>
/// Marks a room's main playthrough: the test that solves level <see cref="Level"/> from its start
/// through input alone. The tower climb runs these one after another in one game.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class PlaythroughAttribute(int level) : Attribute
{
    public int Level { get; } = level;

    /// <summary>Every marked playthrough of the test assembly, by level.</summary>
    public static IReadOnlyDictionary<int, MethodInfo> All { get; } = typeof(PlaythroughAttribute).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods())
        .Select(method => (Method: method, Mark: method.GetCustomAttribute<PlaythroughAttribute>()))
        .Where(entry => entry.Mark is not null)
        .ToDictionary(entry => entry.Mark!.Level, entry => entry.Method);

    /// <summary>
    /// Runs a playthrough as xunit would: on a fresh instance of its class, disposed after; a
    /// theory with its first row of data.
    /// </summary>
    public static void Run(MethodInfo playthrough)
    {
        var arguments = playthrough.GetParameters().Length == 0 ? null : playthrough.GetCustomAttributes<InlineDataAttribute>().First().GetData(playthrough).First();
        var tests = Activator.CreateInstance(playthrough.DeclaringType!);
        try
        {
            playthrough.Invoke(tests, arguments);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(ex.InnerException);
        }
        finally
        {
            (tests as IDisposable)?.Dispose();
        }
    }
}
