namespace Lockwork.Game.Bonus.PromoLevel04;

/// <summary>What a board position of the sliding-path board holds.</summary>
public enum CellType
{
    /// <summary>Never entered.</summary>
    Obstacle = 0,

    /// <summary>Lit: crossed by the piece in this attempt.</summary>
    Active = 1,

    /// <summary>Not lit yet; the piece can enter it.</summary>
    Deactivated = 2,

    /// <summary>The piece itself.</summary>
    Player = 3,
}
