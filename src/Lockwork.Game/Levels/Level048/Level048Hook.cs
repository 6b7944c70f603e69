using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level048;

/// <summary>
/// The hook on the curtain's rope. It can only be pulled once the weight hangs on it; pulling it
/// down raises the curtain by as much, and pulled to its end it frees the button behind.
/// </summary>
public sealed class Level048Hook : Drag
{
    private const float CurtainRest = 2.5f;
    private const float HangSeconds = 0.3f;
    private const float SagDistance = 0.1f;
    private const float SagSeconds = 0.5f;

    /// <summary>The weight item on the floor.</summary>
    public Entity weightEntity = null!;

    /// <summary>The weight hanging on the hook, transparent until it is hung.</summary>
    public SpriteRenderer weight = null!;

    /// <summary>The curtain on the other end of the rope.</summary>
    public Node ropCurtain = null!;

    /// <summary>The button's collider, off until the curtain is up.</summary>
    public Collider2D button = null!;

    public TutorialStar? starWeightEntity;
    public TutorialStar? starHook;
    public TutorialStar? starButton;

    private float startPosY;
    private float dist;

    protected override void Start()
    {
        base.Start();
        startPosY = Node.LocalPosition.Y;
        weightEntity.onUse += OnUse;
        onBeginDrag += () => Tween.Kill(Node);
        onDrag += OnDrag;
        onComplete += OnComplete;
        starWeightEntity?.AddToLevelList();
        starHook?.AddToLevelList();
    }

    private void OnUse()
    {
        starWeightEntity?.Complete();
        starHook?.Complete();
        weight.FadeTo(1f, HangSeconds).OnComplete(() =>
        {
            if (GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = true;
            }
        });
        Node.MoveLocalYTo(Node.LocalPosition.Y - SagDistance, SagSeconds).SetEase(Ease.OutElastic);
        ropCurtain.MoveLocalYTo(ropCurtain.LocalPosition.Y + SagDistance, SagSeconds).SetEase(Ease.OutElastic);
    }

    private void OnDrag()
    {
        // The pull takes over from the sag the hanging weight started.
        Tween.Kill(ropCurtain);
        dist = startPosY - Node.LocalPosition.Y + CurtainRest;
        ropCurtain.LocalPosition = ropCurtain.LocalPosition with { Y = dist };
    }

    private void OnComplete()
    {
        button.Enabled = true;
        starButton?.AddToLevelList();
    }
}
