using Lockwork.Engine;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level002;

/// <summary>The lock of the second room: the key dropped on it opens the door.</summary>
public sealed class Level002Door : KeyDoor
{
    public TutorialStar? starDoor;

    /// <summary>Wiggles when unlocked.</summary>
    public Node door = null!;

    private TutorialController? tutorialController;

    protected override TutorialStar? LockStar => starDoor;

    protected override IEnumerable<TutorialStar?> ListedStars => [starKey, starDoor];

    protected override void Start()
    {
        tutorialController = TutorialController.Instance;
        base.Start();

        // The player has begun the step the hand shows, so the hand goes.
        keyEntity.onBeginDrag.AddAction(() => tutorialController?.Reset());
        tutorialController?.Drag(keyEntity.Node.Position, Node.Position);
    }

    protected override void Open()
    {
        door.Wiggle(0.2f, 0.1f);
        tutorialController?.Reset();
    }
}
