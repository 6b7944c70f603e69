using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level043;

/// <summary>One cell of the board: empty while its node has no child; a tap places the player's piece.</summary>
public sealed class Level043Cell : TapBehaviour
{
    private const float PieceDepth = -0.01f;

    public Level043Field field = null!;

    public int CellId { get; set; }

    public bool IsEmptyCell() => Node.Children.Count == 0;

    /// <summary>The piece on the cell, or none.</summary>
    public Level043Part? GetChaildPart() => IsEmptyCell() ? null : Node.Children[0].GetComponent<Level043Part>();

    /// <summary>
    /// Places a piece of the side to move, if the cell is empty and touches an empty cell or a
    /// piece of the mover's colour; then the turn passes.
    /// </summary>
    public void AddedPart()
    {
        if (!IsEmptyCell() || !field.MayPlace(CellId, (int)field.turn))
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        var part = field.stockParts.Pop();
        part.AddedOnField((int)field.turn);
        part.Node.SetParent(Node, keepWorld: false);
        part.Node.LocalPosition = new Vector3(0f, 0f, PieceDepth);
        part.Node.Wiggle(0.2f, 0.2f);
        field.ChangeTurn();
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    /// <summary>The computer's placement: only while it is the computer's turn.</summary>
    public void AddedEnemyPart()
    {
        if (field.turn == Turn.ENEMY)
        {
            AddedPart();
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (field.turn != Turn.PLAYER || field.IsComplete)
        {
            return;
        }

        field.lastUsedCellId = CellId;
        AddedPart();
    }
}
