using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level004;

/// <summary>One bar across the door, pushed aside along its track; it fades once it is clear.</summary>
public sealed class Level004Lock : Drag
{
    private const float TutorialReach = 1f;

    public TutorialStar? star;

    /// <summary>This bar shows the hand's drag.</summary>
    public bool isShowTutorial;

    public Level004LocksController locksController = null!;

    public bool IsComplete { get; private set; }

    protected override void Start()
    {
        if (isShowTutorial)
        {
            TutorialController.Instance?.Drag(Node.Position, Node.Position + new Vector3(TutorialReach, 0f, 0f));
        }

        base.Start();
        star?.AddToLevelList();
        onComplete += OnPushedAside;
        if (isShowTutorial)
        {
            // The hand goes as soon as the player takes the bar it demonstrates.
            onBeginDrag += StopHand;
        }
    }

    private static void StopHand() => TutorialController.Instance?.Reset();

    private void OnPushedAside()
    {
        GetComponent<SpriteRenderer>()?.FadeTo(0f, 1f);
        if (isShowTutorial)
        {
            StopHand();
        }

        star?.Complete();
        IsComplete = true;
        locksController.Check();
    }
}
