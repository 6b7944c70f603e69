using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level086;

/// <summary>
/// A diode carried from cell to cell: dropped on another diode the two swap cells. Once the button
/// is pressed it glows blue with its code digit in its own cell and red with that cell's number
/// anywhere else.
/// </summary>
public sealed class Level086Diod : FreeDrag
{
    private const float FadeSeconds = 0.2f;
    private const float SettleSeconds = 0.1f;
    private const float SwapRadius = 0.3f;
    private const float HeldZ = -0.03f;
    private static readonly Vector3 Seat = new(0f, 0f, -0.01f);

    public Level086Cells? cellsController;

    /// <summary>The number of the cell where the diode belongs.</summary>
    public int validState;

    /// <summary>The code digit it shows there.</summary>
    public int validValue;

    public SpriteRenderer? number;
    public SpriteRenderer? light;
    public TutorialStar? star;
    public Level086Button? button;

    private SpriteRenderer? rend;

    private Level086Cell? Cell => Node.Parent?.GetComponent<Level086Cell>();

    public bool IsValidState() => Cell?.state == validState;

    /// <summary>Shows where the diode stands: its digit in blue at home, its cell's number in red elsewhere.</summary>
    public void ActiveDiod()
    {
        if (button is not { IsActive: true } || cellsController is null)
        {
            return;
        }

        var valid = IsValidState();
        if (number is not null)
        {
            number.Sprite = cellsController.numbers[(valid ? validValue : validState) - 1];
            number.FadeTo(1f, FadeSeconds);
        }

        rend?.ColorTo(valid ? cellsController.blueColor : cellsController.redColor, FadeSeconds);
        light?.ColorTo(valid ? cellsController.blueLight : cellsController.redLight, FadeSeconds);
    }

    protected override void Start()
    {
        rend = GetComponent<SpriteRenderer>();
        onBeginDrag += OnTaken;
        onEndDrag += OnDropped;
        star?.AddToLevelList();
    }

    private void OnTaken()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        number?.FadeTo(0f, FadeSeconds);
        rend?.ColorTo(Color.White, FadeSeconds);
        light?.ColorTo(Color.White.WithAlpha(0f), FadeSeconds);
        Node.LocalPosition = Node.LocalPosition with { Z = HeldZ };
    }

    private void OnDropped()
    {
        if (cellsController is null)
        {
            return;
        }

        var held = new Vector2(Node.Position.X, Node.Position.Y);
        foreach (var cell in cellsController.cells)
        {
            var other = cell.GetDiod();
            var spot = new Vector2(cell.Node.Position.X, cell.Node.Position.Y);
            if (other is null || other == this || Vector2.Distance(spot, held) >= SwapRadius || Cell is not { } own)
            {
                continue;
            }

            other.Node.SetParent(own.Node, keepWorld: true);
            other.Node.MoveLocalTo(Seat, SettleSeconds);
            Node.SetParent(cell.Node, keepWorld: true);
            Node.MoveLocalTo(Seat, SettleSeconds).OnComplete(cellsController.CheckDiods);
        }

        Node.MoveLocalTo(Seat, SettleSeconds).OnComplete(cellsController.CheckDiods);
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
    }
}
