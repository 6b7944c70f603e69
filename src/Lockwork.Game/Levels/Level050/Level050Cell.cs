using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level050;

/// <summary>A cell of the board. It holds at most one piece, as its child; with any child it is occupied.</summary>
public sealed class Level050Cell : Component
{
    private const float ResetSeconds = 0.5f;

    public int column;
    public int row;

    /// <summary>A goal cell for water.</summary>
    public bool finishCell;

    /// <summary>The piece that stood here when the room started.</summary>
    public Level050Item? startItem;

    public bool IsOccupied => Node.Children.Count > 0;

    /// <summary>The piece on this cell, if any.</summary>
    public Level050Item? GetItem() => IsOccupied ? Node.Children[0].GetComponent<Level050Item>() : null;

    /// <summary>Takes the starting piece back and glides it home.</summary>
    public void Reset()
    {
        if (startItem is null)
        {
            return;
        }

        Tween.Kill(startItem.Node);
        startItem.Node.SetParent(Node, keepWorld: true);
        startItem.Node.MoveLocalTo(Vector3.Zero, ResetSeconds);
    }

    protected override void Start() => startItem = GetItem();
}
