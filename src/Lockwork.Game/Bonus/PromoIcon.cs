using Lockwork.Engine;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;

namespace Lockwork.Game.Bonus;

/// <summary>
/// A bonus room's icon on the level-select page. It starts locked (its locked picture, deaf to
/// taps) and takes taps once its room has opened.
/// </summary>
public sealed class PromoIcon : Component
{
    /// <summary>The bonus room's number, 1 to 6.</summary>
    public int buttonID;

    /// <summary>The picture of an opened bonus room.</summary>
    public string? openedSprite;

    private UIImage? iconImg;

    public void UpdateIcon()
    {
        if (PreferencesManager.Instance is not { } preferences || preferences.GetLastOpenedPromoLevel() < buttonID)
        {
            return;
        }

        iconImg ??= GetComponent<UIImage>();
        if (iconImg is null)
        {
            return;
        }

        iconImg.RaycastTarget = true;
        iconImg.Sprite = openedSprite;
    }
}
