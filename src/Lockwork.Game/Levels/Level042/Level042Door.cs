using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level042;

/// <summary>The lock on the door: the key from the claw machine opens it and the room is solved.</summary>
public sealed class Level042Door : KeyDoor
{
    private const float ShowDelay = 0.4f;
    private const float ShowSeconds = 0.5f;

    public TutorialStar? starLock;

    protected override TutorialStar? LockStar => starLock;

    protected override IEnumerable<TutorialStar?> ListedStars => [starLock, starKey];

    protected override bool KeyStarOnPickUp => false;

    /// <summary>Shows the unlocked picture, transparent until the key turns.</summary>
    protected override void Open() => GetComponent<SpriteRenderer>()?.FadeTo(1f, ShowSeconds).SetDelay(ShowDelay);
}
