namespace Lockwork.Game.Levels.Level149;

/// <summary>The two metals of the coins: silver answers the moon, gold the sun.</summary>
public enum Level149CoinColor
{
    Silver = 0,
    Gold = 1,
}
