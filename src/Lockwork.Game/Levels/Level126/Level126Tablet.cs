using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level126;

/// <summary>A clock tablet: dropped on an empty slot it hands its picture to the slot; dropped elsewhere it goes back to the tray.</summary>
public sealed class Level126Tablet : FreeDrag
{
    private const float FadeSeconds = 0.1f;
    private const float SettleSeconds = 0.1f;
    private const float ReturnSeconds = 0.3f;

    /// <summary>Index of its picture in the controller's clock pictures.</summary>
    public int tabletID;

    /// <summary>What it adds when it lies in a slot.</summary>
    public int value;

    public Level126CellsController cellsController = null!;

    public string? tabletSprite;

    public Vector3 startPos;

    private SpriteRenderer rend = null!;

    protected override void Start()
    {
        rend = GetComponent<SpriteRenderer>()!;
        tabletSprite = rend.Sprite;
        startPos = Node.Position;
        onBeginDrag += PickUp;
        onEndDrag += Drop;
    }

    private void PickUp()
    {
        if (Node.Parent?.GetComponent<Level126Cell>() is { } cell)
        {
            cell.Picture.FadeTo(0f, FadeSeconds);
        }

        rend.Sprite = tabletSprite;
    }

    private void Drop()
    {
        if (cellsController.GetNearCell(this) is not { } cell)
        {
            Node.SetParent(cellsController.Node, keepWorld: true);
            Node.MoveTo(startPos, ReturnSeconds);
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        rend.Sprite = cellsController.emptyTablet;
        Node.SetParent(cell.Node, keepWorld: true);
        Node.MoveLocalTo(new Vector3(0f, 0f, 0.01f), SettleSeconds);
        cell.AddTablet(tabletID);
        cell.Picture.FadeTo(1f, FadeSeconds).OnComplete(cellsController.CheckCells);
    }
}
