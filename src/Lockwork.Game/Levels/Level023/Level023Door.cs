/*
 * Fills in the hooks of KeyDoor: it hands over the lock's star, lists both stars and wiggles its
 * node on opening.
 */
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level023;

/// <summary>The door: the sleeper's key opens it.</summary>
public sealed class Level023Door : KeyDoor
{
    public TutorialStar? starLock;

    protected override TutorialStar? LockStar => starLock;

    protected override IEnumerable<TutorialStar?> ListedStars => [starKey, starLock];

    protected override void Open() => Node.Wiggle(0.2f, 0.05f);
}
