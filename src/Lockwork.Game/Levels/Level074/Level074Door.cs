/*
 * Plays the padlock's opening for KeyDoor: Open wiggles the lock, then drops and fades it
 * together, and CompleteLevel runs from the fade's callback.
 */
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level074;

/// <summary>The padlock on the door: the key from the slot opens it, and it drops away.</summary>
public sealed class Level074Door : KeyDoor
{
    /// <summary>
    /// Local height, measured from the padlock's parent.
    /// </summary>
    private const float DropY = -1.55f;

    public TutorialStar? starLock;

    public SpriteRenderer locker = null!;

    protected override TutorialStar? LockStar => starLock;

    protected override bool KeyStarOnPickUp => false;

    protected override bool CompletesAfterOpening => true;

    protected override void Open()
    {
        var padlock = locker.Node;
        padlock.Wiggle(0.2f, 0.2f).OnComplete(() =>
        {
            padlock.MoveLocalYTo(DropY, 0.5f).SetEase(Ease.InExpo);
            // The 0.2 s delay plus the 0.3 s fade ends with the 0.5 s drop, so the level completes
            // once the padlock has landed.
            locker.FadeTo(0f, 0.3f).SetDelay(0.2f).OnComplete(CompleteLevel);
        });
    }
}
