using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;

namespace Lockwork.Game.Levels.Level095;

/// <summary>A tile of the merging board; between appearances it waits in the controller's pool.</summary>
public sealed class Level095Item : Component
{
    public Level095ItemType itemType;

    public Level095CellsController cellsController = null!;

    private SpriteRenderer? sprite;

    /// <summary>Raises the tile one stage; the seventh stage solves the board.</summary>
    public void ChangeType()
    {
        SetType(itemType + 1);
        if (itemType == Level095ItemType.SEVENTH_STAGE)
        {
            cellsController.OnSeventhStage(this);
        }
    }

    /// <summary>Back to the pool as a first-stage tile.</summary>
    public void ResetType()
    {
        SetType(Level095ItemType.FIRST_STAGE);
        cellsController.ReturnToPool(this);
    }

    public void SetType(Level095ItemType type)
    {
        itemType = type;
        if (sprite is not null || (sprite = GetComponent<SpriteRenderer>()) is not null)
        {
            sprite.Sprite = cellsController.stages[(int)type];
        }
    }

    /// <summary>Parents the tile to <paramref name="parent"/> at its centre.</summary>
    public void PlaceIn(Node parent)
    {
        Node.SetParent(parent, keepWorld: false);
        Node.LocalPosition = Vector3.Zero;
    }

    protected override void OnEnable() => sprite = GetComponent<SpriteRenderer>();
}
