/*
 * Tints the key white when its drag begins, and opens the padlock through a chain of tweens that
 * ends in CompleteLevel.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level040;

/// <summary>The padlock on the door: the key opens it and it drops away.</summary>
public sealed class Level040Lock : KeyDoor
{
    private const float FallY = -1f;

    public TutorialStar? starLock;

    protected override TutorialStar? LockStar => starLock;

    protected override bool CompletesAfterOpening => true;

    protected override void Start()
    {
        base.Start();
        keyEntity.onBeginDrag += () => keyEntity.GetComponent<SpriteRenderer>()?.ColorTo(Color.White, 0.2f);
    }

    /// <summary>
    /// Needs a SpriteRenderer on this node: the fall starts from the fade's OnStart, 0.2 s after
    /// the wiggle, so without one neither the fall nor CompleteLevel runs.
    /// </summary>
    protected override void Open() =>
        Node.Wiggle(0.3f, 0.2f).OnComplete(() =>
            GetComponent<SpriteRenderer>()?.FadeTo(0f, 0.5f).SetDelay(0.2f).OnStart(() =>
                Node.MoveLocalYTo(FallY, 0.5f).OnComplete(CompleteLevel)));
}
