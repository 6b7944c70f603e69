namespace Lockwork.Game.Bonus.PromoLevel04;

/// <summary>The four ways the piece slides.</summary>
public enum SlideDirection
{
    Right = 0,
    Left = 1,
    Up = 2,
    Down = 3,
}
