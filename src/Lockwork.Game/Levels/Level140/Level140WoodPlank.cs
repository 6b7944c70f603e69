/*
 * Drops and fades a plank when its second nail is pulled, then enables both locks if the other
 * plank is gone too.
 */
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level140;

/// <summary>A plank nailed across the door; with both planks gone the locks take their keys.</summary>
public sealed class Level140WoodPlank : Level140Obstacle
{
    public Level140WoodPlank anotherPlank = null!;

    public Level140Lock redLock = null!;

    public Level140Lock blueLock = null!;

    protected override void Start()
    {
        onRemoving += () => star?.Complete();
        onRemoving += Fall;
        onRemoved += OnPlankRemoved;
    }

    private void Fall() => Node.MoveYTo(Node.LocalPosition.Y - 1f, 0.5f);

    private void OnPlankRemoved()
    {
        star?.Complete();
        // Each plank runs this check after its own fade, so the order in which they are removed
        // does not matter.
        if (!IsRemoved || !anotherPlank.IsRemoved)
        {
            return;
        }

        foreach (var padlock in new[] { redLock, blueLock })
        {
            padlock.isEnabled = true;
            padlock.starLock?.AddToLevelList();
        }
    }
}
