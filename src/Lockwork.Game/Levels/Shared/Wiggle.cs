using Lockwork.Engine;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Shared;

public static class WiggleExtensions
{
    /// <summary>The rooms' wiggle: a scale shake with vibrato 10 and randomness 90, fading out.</summary>
    public static Tween Wiggle(this Node node, float duration, float strength) =>
        node.ShakeScale(duration, strength, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
}
