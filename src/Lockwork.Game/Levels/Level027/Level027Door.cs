using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level027;

/// <summary>The locked door: the key from behind the throne opens it.</summary>
public sealed class Level027Door : KeyDoor
{
    public TutorialStar? starDoor;

    protected override TutorialStar? LockStar => starDoor;

    protected override IEnumerable<TutorialStar?> ListedStars => [starDoor, starKey];
}
