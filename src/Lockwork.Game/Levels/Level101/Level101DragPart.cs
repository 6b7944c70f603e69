using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level101;

/// <summary>A beam piece: dropped near an empty cell it snaps in, anywhere else it glides back.</summary>
public sealed class Level101DragPart : FreeDrag
{
    private const float BeamSeconds = 0.1f;
    private const float SnapSeconds = 0.1f;
    private const float ReturnSeconds = 0.5f;

    public Level101Cells cellsController = null!;

    /// <summary>The cell this piece belongs in.</summary>
    public Node validCell = null!;

    /// <summary>The beam segment leaving this piece, drawn by its X scale.</summary>
    public Node laser = null!;

    public TutorialStar? star;

    /// <summary>The X scale of <see cref="laser"/> when lit.</summary>
    public float laserLength;

    public Vector3 startPosition;

    public bool IsValidCell() => Node.Parent == validCell;

    /// <summary>Lights or darkens the segment leaving this piece.</summary>
    public void LaserState(bool active)
    {
        Tween.Kill(laser);
        laser.ScaleXTo(active ? laserLength : 0f, BeamSeconds);
    }

    protected override void Start()
    {
        onBeginDrag.AddAction(BeginDrag);
        onEndDrag.AddAction(EndDrag);
        startPosition = Node.LocalPosition;
        star?.AddToLevelList();
    }

    private void BeginDrag()
    {
        Tween.Kill(Node);
        Node.SetParent(cellsController.Node, keepWorld: true);
        LaserState(false);
        cellsController.CheckCurrentLasers();
        star?.Complete();
    }

    private void EndDrag()
    {
        if (cellsController.IsLessDistance(Node) is not { } cell)
        {
            Node.MoveLocalTo(startPosition, ReturnSeconds);
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Beep);
        Node.SetParent(cell, keepWorld: true);
        Node.MoveLocalTo(Vector3.Zero, SnapSeconds).OnComplete(cellsController.CheckCurrentLasers);
    }
}
