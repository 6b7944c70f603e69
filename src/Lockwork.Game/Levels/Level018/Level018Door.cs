using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level018;

/// <summary>The door with a face: it frowns until the flower blooms, and the flower's key opens it.</summary>
public sealed class Level018Door : KeyDoor, IPointerClickHandler
{
    public SpriteRenderer smilingMask = null!;

    /// <summary>The door standing open: invisible at first.</summary>
    public SpriteRenderer door = null!;

    /// <summary>The face on the door, wiggled when the door is touched.</summary>
    public Node face = null!;

    public TutorialStar? starLock;

    private readonly TouchWiggle touchWiggle = new();

    protected override TutorialStar? LockStar => starLock;

    protected override bool CompletesAfterOpening => true;

    public void OnPointerClick(PointerEventData eventData) => touchWiggle.Play(this, face);

    /// <summary>The smiling mask drops off and the open door shows.</summary>
    protected override void Open()
    {
        GetComponent<Collider2D>()!.Enabled = false;
        smilingMask.Node.Wiggle(0.3f, 0.1f).OnComplete(() =>
        {
            smilingMask.Node.MoveLocalYTo(-0.5f, 1f).SetEase(Ease.InExpo);
            smilingMask.FadeTo(0f, 0.6f).SetDelay(0.6f).OnComplete(() => door.FadeTo(1f, 1f));
            CompleteLevel();
        });
    }
}
