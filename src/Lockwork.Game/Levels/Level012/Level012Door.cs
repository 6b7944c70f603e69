using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level012;

/// <summary>The door of the stone-head room: the key from the head's mouth opens it.</summary>
public sealed class Level012Door : KeyDoor
{
    /// <summary>The door standing open: invisible at first.</summary>
    public SpriteRenderer door = null!;

    public TutorialStar? starLock;

    protected override TutorialStar? LockStar => starLock;

    protected override IEnumerable<TutorialStar?> ListedStars => [starKey, starLock];

    protected override void Open() => door.FadeTo(1f, 0.8f);
}
