using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level095;

/// <summary>
/// The 4 × 4 merging board, played by swipes: every tile slides as far as it can, two equal tiles
/// merge into the next stage, and a swipe that moved a tile brings a new one. The first tile of the
/// seventh stage carries the key.
/// </summary>
public sealed class Level095CellsController : Slide
{
    private const int stackCount = 20;
    private const int maxLine = 4;
    private const string TileTemplate = "Level095/FirstStage";

    private static readonly Vector3 KeyOnTile = new(0f, 0.82f, 0.001f);
    private static readonly Vector3 OverlayOnTile = new(0f, 0.86f, 0.002f);

    /// <summary>Sprite k is shown by a tile of stage k.</summary>
    public List<string> stages = [];

    /// <summary>Parent of the pooled tiles.</summary>
    public Node stackWrapper = null!;

    /// <summary>The key, transparent (and out of the pointer's reach) until the board is solved.</summary>
    public SpriteRenderer key = null!;

    /// <summary>Shown over the final tile.</summary>
    public SpriteRenderer seventhStagePartTwo = null!;

    public Node door = null!;

    public LocationController controller = null!;

    public TutorialStar? starLock;
    public TutorialStar? starField;
    public TutorialStar? starKey;

    private readonly Stack<Level095Item> itemsOnStack = new();
    private readonly Level095Cell[,] cells = new Level095Cell[maxLine, maxLine];
    private readonly List<Level095Cell> cellsOnLine = [];
    private RoomRandom random = null!;
    private Routine? restartHint;
    private MergeBoard<Level095Cell, Level095Item> rules = null!;

    /// <summary>A tile of the seventh stage exists; no more swipes are taken.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Places a new tile (first stage, or second one time in five) in a random free cell.</summary>
    public void AddedItem()
    {
        var roll = random.Range(0, 10);
        if (GetFreeCell() is not { } cell)
        {
            return;
        }

        var item = itemsOnStack.Pop();
        if (roll >= 8)
        {
            item.SetType(Level095ItemType.SECOND_STAGE);
        }

        item.PlaceIn(cell.Node);
    }

    /// <summary>A random empty cell, or none when the board is full.</summary>
    public Level095Cell? GetFreeCell()
    {
        if (cellsOnLine.All(cell => cell.GetChild() is not null))
        {
            return null;
        }

        while (true)
        {
            var cell = cellsOnLine[random.Range(0, cellsOnLine.Count)];
            if (cell.GetChild() is null)
            {
                return cell;
            }
        }
    }

    public Level095Cell GetCell(int row, int column) => cells[row, column];

    public static int ConvertMatrixToLine(int row, int col) => col + (row * maxLine);

    /// <summary>Takes a tile back into the pool, hidden under <see cref="stackWrapper"/>.</summary>
    internal void ReturnToPool(Level095Item item)
    {
        item.PlaceIn(stackWrapper);
        itemsOnStack.Push(item);
    }

    /// <summary>The board is solved: the key appears on the final tile and swipes stop.</summary>
    internal void OnSeventhStage(Level095Item tile)
    {
        IsComplete = true;
        key.Node.SetParent(tile.Node, keepWorld: false);
        key.Node.LocalPosition = KeyOnTile;
        seventhStagePartTwo.Node.SetParent(tile.Node, keepWorld: false);
        seventhStagePartTwo.Node.LocalPosition = OverlayOnTile;
        seventhStagePartTwo.Node.SetActive(true);
        if (key.GetComponent<Entity>() is { } keyEntity)
        {
            keyEntity.startPosition = key.Node.Position;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Magic);
        key.FadeTo(1f, 0.3f).OnComplete(() =>
        {
            if (key.GetComponent<Collider2D>() is { } keyCollider)
            {
                keyCollider.Enabled = true;
            }
        });
        starField?.Complete();
        if (starKey is not null)
        {
            // The board's star goes where the key now is.
            starKey.Node.SetParent(tile.Node, keepWorld: false);
            starKey.Node.LocalPosition = KeyOnTile;
            starKey.AddToLevelList();
        }
        if (GetComponent<Collider2D>() is { } board)
        {
            board.Enabled = false;
        }

        Enabled = false;
    }

    protected override void Start()
    {
        random = RoomRandom.Of(World);
        onLeftSlide += OnLeftSlide;
        onRightSlide += OnRightSlide;
        onTopSlide += OnTopSlide;
        onDownSlide += OnDownSlide;
        if (key.GetComponent<Entity>() is { } keyEntity)
        {
            keyEntity.onUse += Unlock;
        }

        BuildGrid();
        for (var i = 0; i < stackCount; i++)
        {
            var tile = World.Assets.Instantiate(TileTemplate, stackWrapper)!.GetComponent<Level095Item>()!;
            tile.cellsController = this;
            ReturnToPool(tile);
        }

        AddedItem();
        AddedItem();
        starLock?.AddToLevelList();
        starField?.AddToLevelList();
    }

    private void BuildGrid()
    {
        for (var n = 0; n < maxLine * maxLine; n++)
        {
            var cell = Node.GetChild(n).GetComponent<Level095Cell>()!;
            cell.row = n / maxLine;
            cell.column = n % maxLine;
            cells[cell.row, cell.column] = cell;
            cellsOnLine.Add(cell);
        }

        rules = new MergeBoard<Level095Cell, Level095Item>(
            cells,
            cell => cell.GetChild(),
            (tile, cell) => tile.PlaceIn(cell.Node),
            (tile, other) => tile.itemType == other.itemType,
            (tile, into) =>
            {
                into.ChangeType();
                tile.ResetType();
            });
    }

    private void OnLeftSlide() => Swipe(0, -1);

    private void OnRightSlide() => Swipe(0, 1);

    private void OnTopSlide() => Swipe(-1, 0);

    private void OnDownSlide() => Swipe(1, 0);

    private void Swipe(int rowStep, int columnStep)
    {
        if (IsComplete)
        {
            return;
        }

        if (rules.Swipe(rowStep, columnStep))
        {
            AddedItem();
        }

        if (!IsComplete && restartHint is null && !HasMoveLeft())
        {
            restartHint = RestartHint.Show(this);
        }
    }

    /// <summary>An empty cell, or two equal tiles side by side: some swipe can still change the board.</summary>
    public bool HasMoveLeft() => rules.HasMoveLeft();

    private void Unlock()
    {
        starLock?.Complete();
        starKey?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.Wiggle(0.2f, 0.2f).OnComplete(() => controller.CompleteLevel(true));
    }
}
