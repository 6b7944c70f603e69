namespace Lockwork.Game.Levels.Level043;

/// <summary>A piece's colour: the player's are black, the computer's white (compared with <see cref="Turn"/> by number).</summary>
public enum State
{
    BLACK = 0,
    WHITE = 1,
}
