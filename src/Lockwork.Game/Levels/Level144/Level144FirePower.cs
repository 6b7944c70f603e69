namespace Lockwork.Game.Levels.Level144;

/// <summary>How strongly a fire burns, from out to full flame.</summary>
public enum Level144FirePower
{
    /// <summary>Out and steaming.</summary>
    None = 0,

    /// <summary>Embers, nothing burning.</summary>
    Ashe = 1,

    WeakFlame = 2,

    Flame = 3,
}
