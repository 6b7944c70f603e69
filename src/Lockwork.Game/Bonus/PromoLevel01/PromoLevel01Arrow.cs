using System.Numerics;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Bonus.PromoLevel01;

/// <summary>An arrow waiting in the rack; a tap makes it the one ready to shoot (or puts it back).</summary>
public sealed class PromoLevel01Arrow : TapBehaviour
{
    public enum ArrowType
    {
        GREEN = 0,
        RED = 1,
        BLUE = 2,
        YELLOW = 3,
    }

    public ArrowType currentType;

    public PromoLevel01TargetController controller = null!;

    protected override void OnTap(Vector2 tapPosition) => controller.ActiveArrow(this);
}
