using Lockwork.Engine;

namespace Lockwork.Game.Levels.Shared;

/// <summary>
/// The answer of something touched before its time: a wiggle, at most once a second, so a player
/// tapping away does not stack shakes.
/// </summary>
public sealed class TouchWiggle
{
    private const float Interval = 1f;

    private bool isShaking;

    /// <summary>Wiggles <paramref name="target"/> unless it is still shaking; <paramref name="owner"/> times the pause.</summary>
    public void Play(Component owner, Node target)
    {
        if (isShaking)
        {
            return;
        }

        isShaking = true;
        target.Wiggle(0.3f, 0.1f);
        owner.Invoke(() => isShaking = false, Interval);
    }
}
