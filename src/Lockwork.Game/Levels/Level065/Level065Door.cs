using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level065;

/// <summary>The locked door: the key from the pot opens it.</summary>
public sealed class Level065Door : KeyDoor
{
    private const float ShakeSeconds = 0.2f;
    private const float ShakeStrength = 0.2f;

    public TutorialStar? starDoor;

    protected override TutorialStar? LockStar => starDoor;

    protected override bool KeyStarOnPickUp => false;

    protected override void Open() => Node.Wiggle(ShakeSeconds, ShakeStrength);
}
