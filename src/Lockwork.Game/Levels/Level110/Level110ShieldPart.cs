using System.Numerics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level110;

/// <summary>Half a shield: dragged onto another cell it trades places with that cell's half of its side.</summary>
public sealed class Level110ShieldPart : FreeDrag
{
    private const float HeldZ = -0.1f;
    private const float HomeSeconds = 0.3f;

    public Level110ShieldPartState shieldState;

    public Level110CellsController cellsController = null!;

    /// <summary>The shield this half belongs to.</summary>
    public int id;

    /// <summary>The cell holding this half now.</summary>
    public Level110Cell Cell => Node.Parent!.GetComponent<Level110Cell>()!;

    protected override void Start()
    {
        isLocalMove = true;
        onBeginDrag += () => Node.LocalPosition = Node.LocalPosition with { Z = HeldZ };
        onEndDrag += Dropped;
    }

    private void Dropped()
    {
        if (cellsController.GetNearCell(this) is { } cell)
        {
            cellsController.ChangeParts(Cell, cell, shieldState);
        }
        else
        {
            Node.MoveLocalTo(Vector3.Zero, HomeSeconds);
        }
    }
}
