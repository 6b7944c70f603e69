using Lockwork.Engine;
using Lockwork.Engine.UI;

namespace Lockwork.Game.Bonus;

/// <summary>A bonus room's icon in its place on the level-select page, tapped through to the loader.</summary>
public static class PromoIconTemplate
{
    public const string OpenedSprite = "UI/bonus_room";
    public const string LockedSprite = "UI/bonus_room_locked";

    /// <summary>Makes <paramref name="place"/> (a UI rectangle) the locked icon of bonus room <paramref name="id"/>.</summary>
    public static PromoIcon Build(Node place, int id)
    {
        place.Add(new UIImage(LockedSprite) { PreserveAspect = true, RaycastTarget = false });

        // The loader lives in the game scene, so the tap finds it when it comes.
        place.Add(new Button()).OnClick += () =>
        {
            PromoLoader.Instance?.PlaySoundOnClick();
            PromoLoader.Instance?.LoadLevel(id);
        };
        return place.Add(new PromoIcon { buttonID = id, openedSprite = OpenedSprite });
    }
}
