/*
 * Customises `KeyDoor` through overrides that supply its hint star and opening wiggle.
 */
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level067;

/// <summary>The door: the crow's key opens it.</summary>
public sealed class Level067Door : KeyDoor
{
    public TutorialStar? starDoor;

    /// <summary>
    /// Reads the field on each access, so `starDoor` can be assigned after construction.
    /// </summary>
    protected override TutorialStar? LockStar => starDoor;

    protected override bool KeyStarOnPickUp => false;

    protected override void Open() => Node.Wiggle(0.1f, 0.2f);
}
