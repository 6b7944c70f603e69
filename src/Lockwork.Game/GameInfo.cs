namespace Lockwork.Game;

/// <summary>Facts about the game that every subsystem may read.</summary>
public static class GameInfo
{
    public const string ProductName = "Lockwork Tower";
}
