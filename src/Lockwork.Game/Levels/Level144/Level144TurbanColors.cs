namespace Lockwork.Game.Levels.Level144;

/// <summary>The turbans' colours; the value indexes the wet turbans.</summary>
public enum Level144TurbanColors
{
    Black = 0,
    Yellow = 1,
    White = 2,
}
