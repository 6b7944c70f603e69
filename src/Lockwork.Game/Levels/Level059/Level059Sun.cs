using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level059;

/// <summary>The swipe area over the board: each swipe steps the sun one cell, unless a wall or the edge is in the way.</summary>
public sealed class Level059Sun : Slide
{
    private const float StepSeconds = 0.5f;
    private const float SinkDepth = -0.3f;
    private const float VanishSeconds = 0.5f;

    /// <summary>The sun, a child of the cell it stands on.</summary>
    public Node sun = null!;

    public Level059Switch switcher = null!;

    public LocationController controller = null!;

    public int maxColumn = 6;

    /// <summary>Steps the sun by (<paramref name="column"/>, <paramref name="row"/>) cells; rows count downwards.</summary>
    public void MoveSun(int column, int row)
    {
        var here = sun.Parent!.GetComponent<Level059Cell>()!;
        var targetColumn = here.column + column;
        var targetRow = here.row + row;
        if (targetColumn < 0 || targetColumn >= maxColumn || targetRow < 0 || targetRow >= maxColumn)
        {
            return;
        }

        var target = switcher.fields[switcher.GetCurrentFieldId()].cells[switcher.GetCellId(targetColumn, targetRow)];
        if (target.state == CellState.WALL)
        {
            return;
        }

        Tween.Complete(sun);
        sun.SetParent(target.Node, keepWorld: true);
        if (target.state != CellState.EXIT)
        {
            sun.MoveLocalTo(Vector3.Zero, StepSeconds);
            return;
        }

        Leave();
    }

    protected override void Start()
    {
        onTopSlide += () => MoveSun(0, -1);
        onRightSlide += () => MoveSun(1, 0);
        onDownSlide += () => MoveSun(0, 1);
        onLeftSlide += () => MoveSun(-1, 0);
    }

    /// <summary>The sun sinks into the exit and spins away; the room is solved.</summary>
    private void Leave()
    {
        if (GetComponent<Collider2D>() is { } area)
        {
            area.Enabled = false;
        }

        if (switcher.GetComponent<Collider2D>() is { } switchCollider)
        {
            switchCollider.Enabled = false;
        }

        switcher.star?.Complete();
        sun.MoveLocalTo(new Vector3(0f, 0f, SinkDepth), StepSeconds).OnComplete(() =>
        {
            sun.ScaleTo(new Vector3(0f, 0f, 1f), VanishSeconds);
            sun.RotateLocalTo(new Vector3(0f, 0f, 359f), VanishSeconds, RotateMode.FastBeyond360);
            AudioManager.Instance?.PlaySound(SoundNames.Spell);
            controller.CompleteLevel(true);
            Enabled = false;
        });
    }
}
