using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level053;

/// <summary>The door's lock: the key turned in it opens the room.</summary>
public sealed class Level053Door : KeyDoor
{
    public TutorialStar? starLock;

    protected override TutorialStar? LockStar => starLock;

    protected override bool KeyStarOnPickUp => false;
}
