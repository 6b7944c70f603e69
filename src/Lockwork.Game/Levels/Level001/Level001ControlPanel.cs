/*
 * Runs the room's single step: Start points the hand at the button and registers the hint marker,
 * and a click retires both, then completes the level.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level001;

/// <summary>The first room's bell panel: one tap rings it and opens the door.</summary>
public sealed class Level001ControlPanel : Component, IPointerClickHandler
{
    public LocationController controller = null!;

    public TutorialStar? tutorialStar;

    private TutorialController? tutorialController;

    public void OnPointerClick(PointerEventData eventData)
    {
        Node.Wiggle(0.5f, 0.1f);
        tutorialStar?.Complete();
        tutorialController?.Reset();
        AudioManager.Instance?.PlaySound(SoundNames.Bell);
        if (GetComponent<Collider2D>() is { } collider)
        {
            // With the collider off, further taps should not reach the panel, so the level is
            // completed once.
            collider.Enabled = false;
        }

        controller.CompleteLevel(true);
    }

    protected override void Start()
    {
        tutorialController = TutorialController.Instance;
        // The push button is half a unit down: a panel at y -1.25 puts the hand at -1.75, on the
        // marker.
        tutorialController?.Tap(Node.LocalPosition + new Vector3(0f, -0.5f, 0f));
        tutorialStar?.AddToLevelList();
    }
}
