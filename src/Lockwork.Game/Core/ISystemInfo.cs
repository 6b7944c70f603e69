namespace Lockwork.Game.Core;

/// <summary>Facts about the machine the game runs on.</summary>
public interface ISystemInfo
{
    /// <summary>The player's language as a culture name ("en", "ru-RU", "zh-Hans").</summary>
    string Language { get; }
}
