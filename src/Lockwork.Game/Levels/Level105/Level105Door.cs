/*
 * Completes the level once both door outlines are filled. Each Level105DoorFigure calls
 * CheckFigures when its own fill fade ends, so a call made while the other is still inactive
 * simply returns.
 */
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level105;

/// <summary>The door with two outlines: with both figures in, it opens.</summary>
public sealed class Level105Door : Component
{
    private const float FadeDelay = 1f;
    private const float FadeSeconds = 0.8f;

    public Level105DoorFigure circleFigure = null!;
    public Level105DoorFigure triangleFigure = null!;

    public LocationController controller = null!;

    /// <summary>Opens the door once both outlines are filled.</summary>
    public void CheckFigures()
    {
        if (!circleFigure.IsActive || !triangleFigure.IsActive)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        Node.Wiggle(0.2f, 0.2f).OnComplete(() =>
        {
            controller.CompleteLevel(true);
            // The triangle's fade hangs on the circle tween's OnStart, so only the circle's tween
            // carries the delay.
            circleFigure.Sprite.FadeTo(0f, FadeSeconds).SetDelay(FadeDelay)
                .OnStart(() => triangleFigure.Sprite.FadeTo(0f, FadeSeconds));
        });
    }
}
