/*
 * Ends the level on a press, once Level048Hook has been pulled to its end and has enabled the
 * collider that Location048 creates switched off.
 */
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level048;

/// <summary>The button behind the curtain: one press opens the door.</summary>
public sealed class Level048Button : Component, IPointerClickHandler
{
    public LocationController controller = null!;

    public TutorialStar? starButton;

    public void OnPointerClick(PointerEventData eventData)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Beep);
        controller.CompleteLevel(true);
        // Collider and component both go off, so the button takes one press.
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        starButton?.Complete();
        Enabled = false;
    }
}
