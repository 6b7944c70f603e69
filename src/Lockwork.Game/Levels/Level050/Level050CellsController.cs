using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level050;

/// <summary>
/// The 6 × 6 board that follows the phone's tilt: once a second every loose piece steps one cell
/// the way the phone leans. Water meeting fire puts every piece back; both drops on goal cells
/// solve the room.
/// </summary>
public sealed class Level050CellsController : Component
{
    private const string CellTag = "Cell";
    private const float CellSearch = 0.3f;
    private const float StepInterval = 1f;
    private const float DelayAfterReset = 2f;
    private const float ReactDistance = 0.6f;
    private const int ReactingItems = 6;
    private const float ArrowSeconds = 1f;

    /// <summary>The pieces that take gravity steps; entries 0 and 1 are the two water drops.</summary>
    public List<Level050Item> items = [];

    public LocationController controller = null!;

    /// <summary>Shows which way the board is tilted.</summary>
    public Node arrow = null!;

    public bool isComplete;

    /// <summary>The board's cells, index = column + row × <see cref="maxColumns"/>.</summary>
    public List<Level050Cell?> cells = [];

    public int maxColumns = 6;

    /// <summary>The direction of the tilt in degrees, 0 to 360; 360 with the phone upright.</summary>
    public float angle;

    /// <summary>Seconds to the next gravity step.</summary>
    public float timer;

    private Level050Item water = null!;
    private Level050Item water1 = null!;
    private float arrowTarget = float.NaN;

    /// <summary>The first cell whose centre lies within 0.3 units of <paramref name="activeItem"/> in x and y.</summary>
    public Level050Cell? GetCell(Node activeItem)
    {
        var at = activeItem.Position;
        return cells.Find(cell => cell is not null && MathF.Abs(cell.Node.Position.X - at.X) < CellSearch && MathF.Abs(cell.Node.Position.Y - at.Y) < CellSearch);
    }

    public Level050Cell GetCellId(int column, int row) => cells[column + (row * maxColumns)]!;

    /// <summary>A gravity step: every piece, in list order, steps the way the board is tilted.</summary>
    public void MoveItems()
    {
        var (col, row) = angle switch
        {
            >= 45f and < 135f => (-1, 0),
            >= 135f and < 225f => (0, -1),
            >= 225f and < 315f => (1, 0),
            _ => (0, 1),
        };
        foreach (var item in items)
        {
            item.MoveItem(col, row);
        }
    }

    /// <summary>Every piece goes back to where it started.</summary>
    public void ResetField()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Steam);
        foreach (var cell in cells)
        {
            cell?.Reset();
        }
    }

    /// <summary>Runs as each step ends: fire touching water resets the board; both drops home solve it.</summary>
    public void Check()
    {
        var reacting = Math.Min(ReactingItems, items.Count);
        for (var i = 0; i < reacting; i++)
        {
            if (HasReacted(i, reacting))
            {
                break;
            }
        }

        if (isComplete || !IsOnFinish(water) || !IsOnFinish(water1))
        {
            return;
        }

        isComplete = true;
        Tween.Kill(arrow);
        arrow.RotateLocalTo(Vector3.Zero, ArrowSeconds);
        foreach (var cell in cells)
        {
            if (cell?.GetItem() is { } item && item.GetComponent<Collider2D>() is { } collider)
            {
                item.star?.Complete();
                collider.Enabled = false;
            }
        }

        controller.CompleteLevel(true);
    }

    protected override void Start()
    {
        cells = Node.Children.Select(child => child.Tag == CellTag ? child.GetComponent<Level050Cell>() : null).ToList();
        for (var row = 0; row < maxColumns; row++)
        {
            for (var column = 0; column < maxColumns; column++)
            {
                var cell = GetCellId(column, row);
                cell.column = column;
                cell.row = row;
            }
        }

        water = items[0];
        water1 = items[1];
    }

    protected override void Update()
    {
        if (isComplete)
        {
            return;
        }

        var tilt = Accelerometer.Current.Acceleration;
        angle = (MathF.Atan2(tilt.X * MathF.PI, tilt.Y * MathF.PI) * 57.29578f) + 180f;
        TurnArrow(180f - angle);
        if (timer <= 0f)
        {
            timer = StepInterval;
            MoveItems();
        }

        timer -= World.DeltaTime;
    }

    private static bool IsOnFinish(Level050Item drop) => drop.Node.Parent?.GetComponent<Level050Cell>() is { finishCell: true };

    private static bool IsFireAndWater(Level050Item a, Level050Item b) =>
        (a.state == Level050Item.State.FIRE && b.state == Level050Item.State.WATER) || (a.state == Level050Item.State.WATER && b.state == Level050Item.State.FIRE);

    /// <summary>Tests item <paramref name="i"/> against the others; on a reaction resets the board and reports it.</summary>
    private bool HasReacted(int i, int reacting)
    {
        for (var j = 0; j < reacting; j++)
        {
            if (i != j && IsFireAndWater(items[i], items[j]) && PointerWorld.IsBelow(PointerWorld.PlanarDistance(items[i].Node.Position, items[j].Node.Position), ReactDistance))
            {
                ResetField();
                timer = DelayAfterReset;
                return true;
            }
        }

        return false;
    }

    /// <summary>Starts the arrow's turn towards a new heading; an unchanged heading lets the turn run on.</summary>
    private void TurnArrow(float heading)
    {
        if (heading == arrowTarget)
        {
            return;
        }

        arrowTarget = heading;
        Tween.Kill(arrow);
        arrow.RotateLocalTo(new Vector3(0f, 0f, heading), ArrowSeconds);
    }
}
