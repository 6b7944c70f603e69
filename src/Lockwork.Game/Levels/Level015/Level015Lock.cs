using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level015;

/// <summary>The door of the toadstool room: the key from the fallen fruit opens it.</summary>
public sealed class Level015Lock : KeyDoor
{
    /// <summary>The door standing open: invisible at first.</summary>
    public SpriteRenderer door = null!;

    protected override TutorialStar? LockStar => null;

    protected override void Open() => door.FadeTo(1f, 0.8f);
}
