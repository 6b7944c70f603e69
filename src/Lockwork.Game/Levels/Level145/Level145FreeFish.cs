/*
 * Plays the farewell of one released fish: it is placed where the net let go, then rises, shrinks,
 * fades and wriggles at once.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level145;

/// <summary>A released fish swimming off down the river.</summary>
public sealed class Level145FreeFish : Component
{
    private const float time = 1.0f;
    private const float SwimRise = 1f;
    private const float EndScale = 0.2f;
    private const float Wriggle = 90f;

    /// <summary>
    /// Scale and alpha are left at their end values, so an instance is good for one swim; the net
    /// uses a new one per release.
    /// </summary>
    public void SwimFishSwim(Vector3 startPosition)
    {
        Node.SetActive(true);
        Node.Position = startPosition;
        Node.MoveBy(new Vector3(0f, SwimRise, 0f), time);
        Node.ScaleTo(EndScale, time);
        Node.GetComponent<SpriteRenderer>()?.FadeTo(0f, time);
        // Hiding hangs on this tween alone, which works because all four share the same duration.
        Node.ShakeRotation(time, Wriggle, vibrato: 10, randomness: 90, fadeOut: true).OnComplete(() => Node.SetActive(false));
    }
}
