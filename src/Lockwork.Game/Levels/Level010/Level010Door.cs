using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level010;

/// <summary>The door of the sliding-panel room: the key hidden behind the panel opens it and it swings open.</summary>
public sealed class Level010Door : KeyDoor
{
    /// <summary>The door standing open: invisible at first.</summary>
    public SpriteRenderer openDoor = null!;

    public TutorialStar? starDoor;

    protected override TutorialStar? LockStar => starDoor;

    protected override IEnumerable<TutorialStar?> ListedStars => [starDoor, starKey];

    protected override void Open()
    {
        Node.Wiggle(0.3f, 0.1f);
        openDoor.FadeTo(1f, 0.8f).SetDelay(1f);
    }
}
