using System.Reflection;

namespace Lockwork.Game.Tests.Levels;

/// <summary>
/// Marks a room's main playthrough: the test that solves level <see cref="Level"/> (or bonus room
/// <see cref="Level"/>, with <see cref="Bonus"/>) from its start through input alone. The tower
/// climb runs the levels' one after another in one game.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class PlaythroughAttribute(int level) : Attribute
{
    public int Level { get; } = level;

    public bool Bonus { get; init; }

    /// <summary>Every marked playthrough of a level, by level.</summary>
    public static IReadOnlyDictionary<int, MethodInfo> All { get; } = Marked(bonus: false);

    /// <summary>Every marked playthrough of a bonus room, by room.</summary>
    public static IReadOnlyDictionary<int, MethodInfo> AllBonus { get; } = Marked(bonus: true);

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

    private static Dictionary<int, MethodInfo> Marked(bool bonus) => typeof(PlaythroughAttribute).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods())
        .Select(method => (Method: method, Mark: method.GetCustomAttribute<PlaythroughAttribute>()))
        .Where(entry => entry.Mark is not null && entry.Mark.Bonus == bonus)
        .ToDictionary(entry => entry.Mark!.Level, entry => entry.Method);
}
