namespace Lockwork.Game.Core;

/// <summary>What the rooms ask of the player's ease-of-play switches.</summary>
public static class Access
{
    /// <summary>Timed windows last this many times longer with relaxed timing.</summary>
    public const float RelaxedFactor = 3f;

    /// <summary>The shortest swap of a shuffle a player is asked to follow, with relaxed timing or reduced motion.</summary>
    public const float SlowestSwapSeconds = 0.5f;

    /// <summary>Fast movers go at this share of their speed with reduced motion.</summary>
    public const float CalmerSpeed = 0.5f;

    public static bool IsOn(AccessOption option) => PreferencesManager.Instance?.IsOn(option) ?? false;

    /// <summary>A window of time the player must act in: three times as long with relaxed timing.</summary>
    public static float TimedWindow(float seconds) => IsOn(AccessOption.RelaxedTiming) ? seconds * RelaxedFactor : seconds;

    /// <summary>One step of a tune's demonstration: with relaxed timing never quicker than the room's slowest.</summary>
    public static float DemoStep(float step, float slowest) => IsOn(AccessOption.RelaxedTiming) ? MathF.Max(step, slowest) : step;

    /// <summary>One swap of a shuffle: never quicker than half a second with relaxed timing or reduced motion.</summary>
    public static float SwapSeconds(float seconds) =>
        IsOn(AccessOption.RelaxedTiming) || IsOn(AccessOption.ReduceMotion) ? MathF.Max(seconds, SlowestSwapSeconds) : seconds;

    /// <summary>The speed of something quick on screen: calmer with reduced motion.</summary>
    public static float MoverSpeed(float speed) => IsOn(AccessOption.ReduceMotion) ? speed * CalmerSpeed : speed;
}
