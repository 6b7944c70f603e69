using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Bonus.PromoLevel04;

/// <summary>
/// The sliding-path board: a swipe slides the piece until it meets a cell it cannot enter, lighting
/// every cell it crosses. Stuck with nothing unlit beside it, the piece either has lit the whole board
/// or starts over. After a slide the next accepted swipe is always at right angles to it.
/// </summary>
public sealed class PromoLevel04Game : SlideBehaviours
{
    public const int Columns = 6;
    public const int Rows = 10;

    public const float xDistance = 0.62f;
    public const float yDistance = 0.53f;
    public const float moveTime = 0.3f;

    /// <summary>World height of the board when it is in view, and when it is put away above the room.</summary>
    public const float ShownY = 0.4f;
    public const float HiddenY = 8f;

    private const float PanelSeconds = 1f;
    private const float FadeSeconds = 0.3f;
    private const float CompleteDelay = 1f;

    /// <summary>Indexed [x, y]; the cells enter themselves when they are enabled.</summary>
    public PromoLevel04Cell?[,] cells = new PromoLevel04Cell?[Columns, Rows];

    public PromoLevel04Cell player = null!;
    public PromoLevel04PanelButton btn = null!;
    public SpriteRenderer door = null!;

    public bool isPlayerActive { get; private set; }

    /// <summary>Slides the piece as far as it goes.</summary>
    public void Move(SlideDirection dir)
    {
        if (!isPlayerActive)
        {
            return;
        }

        while (NextStep(dir))
        {
            var (nextX, nextY) = Next(player, dir);
            player.Swap(cells[nextX, nextY]!);
            var horizontal = dir is SlideDirection.Right or SlideDirection.Left;
            isLeftSlideBlock = horizontal;
            isRightSlideBlock = horizontal;
            isTopSlideBlock = !horizontal;
            isDownSlideBlock = !horizontal;
        }
    }

    /// <summary>
    /// Whether the piece can take one more step; when it cannot and has no unlit neighbour at all,
    /// the board is solved or reset.
    /// </summary>
    public bool NextStep(SlideDirection dir)
    {
        if (TypeAt(Next(player, dir)) == CellType.Deactivated)
        {
            return true;
        }

        var stuck = Enum.GetValues<SlideDirection>().All(side => TypeAt(Next(player, side)) != CellType.Deactivated);
        if (stuck)
        {
            Reset();
        }

        return false;
    }

    /// <summary>True when no cell is left unlit.</summary>
    public bool Check()
    {
        foreach (var cell in cells)
        {
            if (cell?.type == CellType.Deactivated)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Solves the board when it is fully lit; otherwise unlights it and sends the piece home.</summary>
    public void Reset()
    {
        if (Check())
        {
            if (GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }

            AudioManager.Instance?.PlaySound(SoundNames.Magic);
            Invoke(Complete, CompleteDelay);
            return;
        }

        foreach (var cell in cells)
        {
            if (cell?.type == CellType.Active)
            {
                cell.Reset();
            }
        }

        player.isRestart = true;
        player.Swap(cells[player.startX, player.startY]!);
        player.isRestart = false;
        isLeftSlideBlock = false;
        isRightSlideBlock = false;
        isTopSlideBlock = false;
        isDownSlideBlock = false;
    }

    /// <summary>Wakes the piece once the dirt over it is gone.</summary>
    public void Activate()
    {
        player.GetComponent<SpriteRenderer>()?.FadeTo(1f, FadeSeconds);
        isPlayerActive = true;
    }

    /// <summary>Puts the solved board away, then opens the door.</summary>
    public void Complete()
    {
        Node.MoveYTo(HiddenY, PanelSeconds).OnComplete(() =>
        {
            PromoDoor.Open(door, 1f);
            foreach (var cell in cells)
            {
                cell?.Remove();
            }

            Enabled = false;
        });
    }

    protected override void Start()
    {
        onRightSlide += () => Move(SlideDirection.Right);
        onLeftSlide += () => Move(SlideDirection.Left);
        onDownSlide += () => Move(SlideDirection.Down);
        onTopSlide += OnUpSlide;
    }

    /// <summary>Before the piece wakes, an upward swipe puts the board away again (the button calls it back).</summary>
    private void OnUpSlide()
    {
        if (!isPlayerActive)
        {
            Node.MoveYTo(HiddenY, PanelSeconds);
            btn.Activate();
        }

        Move(SlideDirection.Up);
    }

    private static (int X, int Y) Next(PromoLevel04Cell cell, SlideDirection dir) => dir switch
    {
        SlideDirection.Right => (cell.x + 1, cell.y),
        SlideDirection.Left => (cell.x - 1, cell.y),
        SlideDirection.Up => (cell.x, cell.y - 1),
        _ => (cell.x, cell.y + 1),
    };

    /// <summary>The type at a board position; off the board and empty positions count as obstacles.</summary>
    private CellType TypeAt((int X, int Y) position) =>
        position.X is >= 0 and < Columns && position.Y is >= 0 and < Rows
            ? cells[position.X, position.Y]?.type ?? CellType.Obstacle
            : CellType.Obstacle;
}
