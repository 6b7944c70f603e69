using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level115;

/// <summary>A glass where potions are mixed; once the kettle is open it is emptied into it.</summary>
public sealed class Level115EmptyGlass : Component
{
    private const float TintSeconds = 0.2f;

    public Level115PotionType potionType;

    /// <summary>The liquid in the glass.</summary>
    public SpriteRenderer mixture = null!;

    public Level115Kattle kattle = null!;

    private Entity entity = null!;

    public Entity Entity => entity;

    /// <summary>An empty glass takes the potion; a filled one mixes it in, or spoils and empties on a bad mix.</summary>
    public void AddPotion(Level115Potion potion)
    {
        if (potionType == Level115PotionType.NONE)
        {
            AudioManager.Instance?.PlaySound(SoundNames.Water);
            potionType = potion.potionType;
            mixture.ColorTo(Level115Kattle.GetColor(potionType), TintSeconds);
            return;
        }

        potionType = CombinePotions(potionType, potion.potionType);
        mixture.ColorTo(Level115Kattle.GetColor(potionType), TintSeconds);
        AudioManager.Instance?.PlaySound(potionType == Level115PotionType.NONE ? SoundNames.Error : SoundNames.Water);
    }

    /// <summary>Two different primaries make a secondary, in either order; any other pair spoils.</summary>
    public static Level115PotionType CombinePotions(Level115PotionType potion1, Level115PotionType potion2) =>
        (Min(potion1, potion2), Max(potion1, potion2)) switch
        {
            (Level115PotionType.RED, Level115PotionType.BLUE) => Level115PotionType.PURPLE,
            (Level115PotionType.RED, Level115PotionType.YELLOW) => Level115PotionType.ORANGE,
            (Level115PotionType.YELLOW, Level115PotionType.BLUE) => Level115PotionType.GREEN,
            _ => Level115PotionType.NONE,
        };

    protected override void Start()
    {
        entity = GetComponent<Entity>()!;
        entity.IsDestroy = false;
        entity.onUse += PourIntoKattle;
    }

    private void PourIntoKattle()
    {
        kattle.PutValue(potionType.ToString()[..1]);
        potionType = Level115PotionType.NONE;
        mixture.ColorTo(Level115Kattle.GetColor(Level115PotionType.NONE), TintSeconds);
    }

    private static Level115PotionType Min(Level115PotionType a, Level115PotionType b) => a < b ? a : b;

    private static Level115PotionType Max(Level115PotionType a, Level115PotionType b) => a < b ? b : a;
}
