using Lockwork.Engine;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level115;

/// <summary>A bottle of one primary colour, poured into a glass and glided home again.</summary>
public sealed class Level115Potion : Component
{
    public Level115PotionType potionType;

    private Entity entity = null!;

    protected override void Start()
    {
        entity = GetComponent<Entity>()!;
        entity.IsDestroy = false;
        entity.onUse += () => entity.GetUsedObject()?.GetComponent<Level115EmptyGlass>()?.AddPotion(this);
    }
}
