using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level014;

/// <summary>The door of the carved-face room: the key from the face's hand opens it.</summary>
public sealed class Level014Door : KeyDoor
{
    private const float DoorSeconds = 0.8f;

    /// <summary>The door standing open: invisible at first.</summary>
    public SpriteRenderer door = null!;

    public TutorialStar? starLock;

    protected override TutorialStar? LockStar => starLock;

    protected override void Open() => door.FadeTo(1f, DoorSeconds).SetDelay(DoorSeconds);
}
