using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Shared;

/// <summary>
/// A door (or its lock) that a key item opens: the key dropped on it completes the lock's marker,
/// plays the unlock sound, shows the door opening and completes the level. The room names the
/// lock's marker (<see cref="LockStar"/>), lists its markers in its own hint order and says how
/// the door opens.
/// </summary>
public abstract class KeyDoor : Component
{
    /// <summary>The key; its target is this door.</summary>
    public Entity keyEntity = null!;

    public LocationController controller = null!;

    public TutorialStar? starKey;

    /// <summary>The lock's marker, under the room's own name.</summary>
    protected abstract TutorialStar? LockStar { get; }

    /// <summary>The markers this door adds to the level's list, in the order the hints show them.</summary>
    protected virtual IEnumerable<TutorialStar?> ListedStars => [LockStar];

    /// <summary>Whether the key's marker is done when the key is picked up; otherwise when it is used.</summary>
    protected virtual bool KeyStarOnPickUp => true;

    /// <summary>Whether <see cref="Open"/> completes the level itself, at the end of its animation.</summary>
    protected virtual bool CompletesAfterOpening => false;

    protected override void Start()
    {
        foreach (var star in ListedStars)
        {
            star?.AddToLevelList();
        }

        if (KeyStarOnPickUp)
        {
            keyEntity.onBeginDrag += () => starKey?.Complete();
        }

        keyEntity.onUse += Unlock;
    }

    /// <summary>Shows the door opening: a short wiggle unless the room says otherwise.</summary>
    protected virtual void Open() => Node.Wiggle(0.2f, 0.1f);

    protected void CompleteLevel() => controller.CompleteLevel(true);

    private void Unlock()
    {
        LockStar?.Complete();
        if (!KeyStarOnPickUp)
        {
            starKey?.Complete();
        }

        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        Open();
        if (!CompletesAfterOpening)
        {
            CompleteLevel();
        }
    }
}
