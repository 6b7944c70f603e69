using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Bonus.PromoLevel02;

/// <summary>
/// The 4 by 4 merging board: a swipe slides every fruit towards that edge, equal fruit merge into
/// the next stage, and every swipe that moved something brings a new fruit. The first fruit of the
/// fourth stage finishes the board and brings the table with the watermelon.
/// </summary>
public sealed class PromoLevel02Controller : Component
{
    public const int stackCount = 20;
    public const int maxLine = 4;

    private const float TableDelay = 1.5f;

    /// <summary>The fruit template (a first-stage fruit with its <see cref="PromoLevel02Item"/>).</summary>
    public Fragment fruit = null!;

    /// <summary>Sprite k shows stage k.</summary>
    public List<string> stages = [];

    /// <summary>Where pooled fruit wait, out of sight.</summary>
    public Node stackWrapper = null!;

    public Node board = null!;

    /// <summary>The table with the watermelon, rolling pin and hidden key, shown once the board is done.</summary>
    public Node tableWatermelon = null!;

    public readonly Stack<PromoLevel02Item> itemsOnStack = new();

    public readonly PromoLevel02Cell[,] cells = new PromoLevel02Cell[maxLine, maxLine];

    public readonly List<PromoLevel02Cell> cellsOnLine = [];

    private MergeBoard<PromoLevel02Cell, PromoLevel02Item> rules = null!;

    public bool IsComplete { get; private set; }

    /// <summary>Where new fruit and their stages are drawn from.</summary>
    internal Random Random { get; set; } = new();

    public static int ConvertMatrixToLine(int row, int col) => col + (row * maxLine);

    public PromoLevel02Cell GetCell(int row, int column) => cells[row, column];

    public void OnLeftSlide() => SlideAll(0, -1);

    public void OnRightSlide() => SlideAll(0, 1);

    public void OnTopSlide() => SlideAll(-1, 0);

    public void OnDownSlide() => SlideAll(1, 0);

    /// <summary>Puts a fruit from the pool on a free cell (a second-stage one two times in ten); with no free cell nothing comes.</summary>
    public void AddedItem()
    {
        var roll = Random.Next(10);
        if (GetFreeCell() is not { } cell || !itemsOnStack.TryPop(out var item))
        {
            return;
        }

        if (roll > 7)
        {
            item.SetType(PromoLevel02ItemType.SECOND_STAGE);
        }

        Place(item, cell);
    }

    /// <summary>A cell without fruit, drawn evenly among the free ones; none when the board is full.</summary>
    public PromoLevel02Cell? GetFreeCell()
    {
        var free = cellsOnLine.Where(c => c.GetChild() is null).ToList();
        return free.Count == 0 ? null : free[Random.Next(free.Count)];
    }

    public void Victory()
    {
        IsComplete = true;
        Invoke(
            () =>
            {
                board.SetActive(false);
                tableWatermelon.SetActive(true);
            },
            TableDelay);
    }

    protected override void Start()
    {
        if (GetComponent<SlideBehaviours>() is { } slide)
        {
            slide.onLeftSlide += OnLeftSlide;
            slide.onRightSlide += OnRightSlide;
            slide.onTopSlide += OnTopSlide;
            slide.onDownSlide += OnDownSlide;
        }

        for (var k = 0; k < maxLine * maxLine && k < Node.ChildCount; k++)
        {
            var cell = Node.GetChild(k).GetComponent<PromoLevel02Cell>()!;
            cell.row = k / maxLine;
            cell.column = k % maxLine;
            cells[cell.row, cell.column] = cell;
            cellsOnLine.Add(cell);
        }

        rules = new MergeBoard<PromoLevel02Cell, PromoLevel02Item>(
            cells,
            cell => cell.GetChild(),
            Place,
            (item, other) => item.itemType == other.itemType,
            (item, into) =>
            {
                into.ChangeType();
                item.ResetType();
            });

        for (var i = 0; i < stackCount; i++)
        {
            var node = fruit.Instantiate(stackWrapper);
            node.LocalPosition = System.Numerics.Vector3.Zero;
            node.SetActive(true);
            var item = node.GetComponent<PromoLevel02Item>()!;
            item.cellsController = this;
            itemsOnStack.Push(item);
        }

        AddedItem();
        AddedItem();
    }

    private static void Place(PromoLevel02Item item, PromoLevel02Cell cell)
    {
        item.Node.SetParent(cell.Node, keepWorld: false);
        item.Node.LocalPosition = System.Numerics.Vector3.Zero;
    }

    private void SlideAll(int rowStep, int columnStep)
    {
        if (!IsComplete && rules.Swipe(rowStep, columnStep))
        {
            AddedItem();
        }
    }
}
