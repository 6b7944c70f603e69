using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level028;

/// <summary>The locked door: the key out of the maze opens it.</summary>
public sealed class Level028Door : KeyDoor
{
    public TutorialStar? starLock;

    protected override TutorialStar? LockStar => starLock;
}
