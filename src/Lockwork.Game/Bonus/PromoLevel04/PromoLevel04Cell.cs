using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Bonus.PromoLevel04;

/// <summary>
/// One position of the sliding-path board (the piece included). Board rows run downwards: y + 1 is
/// the row below.
/// </summary>
public sealed class PromoLevel04Cell : Component
{
    private const float FadeSeconds = 0.3f;

    public int x;
    public int y;
    public CellType type;
    public PromoLevel04Game game = null!;

    public int startX;
    public int startY;

    /// <summary>A reset is under way: the piece moves home without lighting what it passes.</summary>
    public bool isRestart;

    private SpriteRenderer? Sprite => GetComponent<SpriteRenderer>();

    /// <summary>Trades places with <paramref name="cell"/> at once, lighting it unless the board is resetting.</summary>
    public void Swap(PromoLevel04Cell cell)
    {
        if (cell == this)
        {
            return;
        }

        if (!isRestart)
        {
            cell.type = CellType.Active;
            cell.Sprite?.FadeTo(1f, FadeSeconds);
        }

        game.cells[x, y] = cell;
        game.cells[cell.x, cell.y] = this;
        (x, cell.x) = (cell.x, x);
        (y, cell.y) = (cell.y, y);
        (Node.Position, cell.Node.Position) = (cell.Node.Position, Node.Position);
    }

    /// <summary>Unlights a lit cell.</summary>
    public void Reset()
    {
        if (Sprite is { } sprite)
        {
            Tween.Kill(sprite);
            sprite.FadeTo(0f, FadeSeconds);
        }

        type = CellType.Deactivated;
    }

    /// <summary>Takes the cell off the solved board.</summary>
    public void Remove()
    {
        Sprite?.FadeTo(0f, FadeSeconds);
        Enabled = false;
    }

    protected override void OnEnable()
    {
        startX = x;
        startY = y;
        game.cells[x, y] = this;
        if (type == CellType.Player)
        {
            game.player = this;
        }
    }
}
