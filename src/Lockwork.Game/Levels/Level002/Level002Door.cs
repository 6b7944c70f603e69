using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level002;

/// <summary>The lock of the second room: the key dropped on it opens the door.</summary>
public sealed class Level002Door : Component
{
    /// <summary>The key; its target is this lock.</summary>
    public Entity keyEntity = null!;

    public LocationController controller = null!;

    public TutorialStar? starKey;

    public TutorialStar? starDoor;

    /// <summary>Wiggles when unlocked.</summary>
    public Node door = null!;

    private TutorialController? tutorialController;

    protected override void Start()
    {
        tutorialController = TutorialController.Instance;
        starKey?.AddToLevelList();
        starDoor?.AddToLevelList();
        keyEntity.onUse += Unlock;
        keyEntity.onBeginDrag.AddAction(OnKeyTaken);
        tutorialController?.Drag(keyEntity.Node.Position, Node.Position);
    }

    /// <summary>The player has begun the step the hand shows, so the hand goes.</summary>
    private void OnKeyTaken()
    {
        starKey?.Complete();
        tutorialController?.Reset();
    }

    private void Unlock()
    {
        door.Wiggle(0.2f, 0.1f);
        tutorialController?.Reset();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        starDoor?.Complete();
        controller.CompleteLevel(true);
    }
}
