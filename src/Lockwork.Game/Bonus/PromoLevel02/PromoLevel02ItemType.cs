namespace Lockwork.Game.Bonus.PromoLevel02;

/// <summary>The four stages a fruit grows through by merging.</summary>
public enum PromoLevel02ItemType
{
    FIRST_STAGE = 0,
    SECOND_STAGE = 1,
    THIRD_STAGE = 2,
    FOURTH_STAGE = 3,
}
