namespace Lockwork.Game.Core;

/// <summary>The player's ease-of-play switches, all off by default so every room plays as designed.</summary>
public enum AccessOption
{
    /// <summary>Timed windows three times as long, tunes shown at their slowest, shuffles slow enough to follow.</summary>
    RelaxedTiming,

    /// <summary>No view shake, nothing flashing more than three times a second, slower fast movers.</summary>
    ReduceMotion,

    /// <summary>Numbered marks under each note of a tune as it is shown.</summary>
    TuneCaptions,
}
