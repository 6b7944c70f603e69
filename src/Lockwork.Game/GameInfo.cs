using System.Reflection;

namespace Lockwork.Game;

/// <summary>Facts about the game that every subsystem may read.</summary>
public static class GameInfo
{
    public const string ProductName = "Lockwork Tower";

    /// <summary>The build's version ("1.0.0"), set once for every project of the solution.</summary>
    public static string Version { get; } =
        typeof(GameInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? typeof(GameInfo).Assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";
}
