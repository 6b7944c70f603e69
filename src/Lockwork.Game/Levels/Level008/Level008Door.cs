using Lockwork.Engine;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level008;

/// <summary>The lock of the toy-box room: the doll's key opens it.</summary>
public sealed class Level008Door : KeyDoor
{
    private const float KeyReach = 0.65f;

    public TutorialStar? starDoor;

    /// <summary>Wiggles when unlocked.</summary>
    public Node door = null!;

    protected override TutorialStar? LockStar => starDoor;

    protected override void Start()
    {
        keyEntity.minDistance = KeyReach;
        base.Start();
    }

    protected override void Open() => door.Wiggle(0.2f, 0.1f);
}
