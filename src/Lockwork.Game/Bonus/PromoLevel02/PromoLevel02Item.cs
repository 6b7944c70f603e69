using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Bonus.PromoLevel02;

/// <summary>One fruit of the merging board, on a cell or waiting in the pool.</summary>
public sealed class PromoLevel02Item : Component
{
    public PromoLevel02ItemType itemType;

    public PromoLevel02Controller cellsController = null!;

    private SpriteRenderer? sprite;

    // Pooled fruit wait under a hidden node, so a stage can be set before the fruit was ever enabled.
    private SpriteRenderer? Sprite => sprite ??= GetComponent<SpriteRenderer>();

    public void SetType(PromoLevel02ItemType type)
    {
        itemType = type;
        if (Sprite is { } renderer)
        {
            renderer.Sprite = cellsController.stages[(int)type];
        }
    }

    /// <summary>Grows one stage; the fourth finishes the board.</summary>
    public void ChangeType()
    {
        SetType(itemType + 1);
        if (itemType != PromoLevel02ItemType.FOURTH_STAGE)
        {
            return;
        }

        cellsController.Victory();
        AudioManager.Instance?.PlaySound(SoundNames.Magic);
        if (cellsController.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        cellsController.Enabled = false;
    }

    /// <summary>Back to the first stage and into the pool.</summary>
    public void ResetType()
    {
        SetType(PromoLevel02ItemType.FIRST_STAGE);
        Node.SetParent(cellsController.stackWrapper, keepWorld: false);
        Node.LocalPosition = System.Numerics.Vector3.Zero;
        cellsController.itemsOnStack.Push(this);
    }

    protected override void OnEnable() => sprite = GetComponent<SpriteRenderer>();
}
