namespace Lockwork.Game.Levels.Level125;

/// <summary>The colours a toy cycles through, in tap order; the value indexes the tree's sprites.</summary>
public enum Level125ToyColor
{
    RED = 0,
    GREEN = 1,
    YELLOW = 2,
}
