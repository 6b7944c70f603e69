/*
 * Handles the end of level 114: two taps on the fallen ball free the key, and using the key
 * completes the level. Each tap shakes the node and calls Crack when the shake ends, where
 * crackStep tells the first tap from the second. The ball's collider stays off until Level114Tube
 * has dropped the ball.
 */
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level114;

/// <summary>The clay ball out of the tube: the first tap cracks it, the second breaks it and frees the key.</summary>
public sealed class Level114Ball : Component, IPointerClickHandler
{
    public string crackedBall = "Level114/ball_cracked";

    public string brokenBall = "Level114/ball_broken";

    /// <summary>The key inside (transparent, its collider off); its item opens the door.</summary>
    public SpriteRenderer key = null!;

    public LocationController controller = null!;

    public Node door = null!;

    public TutorialStar? starDoor;
    public TutorialStar? starKey;

    private SpriteRenderer sprite = null!;
    private int crackStep;

    public void OnPointerClick(PointerEventData eventData)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Iron);
        // Ends a shake that is still running, so quick taps don't stack one wiggle on another.
        Tween.Complete(Node);
        Node.Wiggle(0.1f, 0.1f).OnComplete(Crack);
    }

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>()!;
        key.GetComponent<Entity>()!.onUse += Unlock;
        starDoor?.AddToLevelList();
        starKey?.AddToLevelList();
    }

    private void Crack()
    {
        if (crackStep == 0)
        {
            sprite.Sprite = crackedBall;
            crackStep = 1;
            return;
        }

        // The key lies at the ball's centre, so the ball must stop taking taps there.
        GetComponent<Collider2D>()!.Enabled = false;
        sprite.Sprite = brokenBall;
        key.FadeTo(1f, 0.1f);
        // Taken now and not at the start, because the key is a child of the ball and has travelled
        // with it out of the tube.
        key.GetComponent<Entity>()!.startPosition = key.Node.Position;
        key.GetComponent<Collider2D>()!.Enabled = true;
        Enabled = false;
    }

    private void Unlock()
    {
        starDoor?.Complete();
        starKey?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.Wiggle(0.2f, 0.2f);
        controller.CompleteLevel(true);
    }
}
