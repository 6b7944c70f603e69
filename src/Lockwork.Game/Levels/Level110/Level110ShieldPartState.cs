namespace Lockwork.Game.Levels.Level110;

/// <summary>Which half of a shield a part is.</summary>
public enum Level110ShieldPartState
{
    LEFT = 0,
    RIGHT = 1,
}
