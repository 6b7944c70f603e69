using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Bonus.PromoLevel01;

/// <summary>
/// The aim that wanders over the target (its path is the room's animation); a tap shoots the
/// ready arrow where it is. It is seen only while an arrow is ready.
/// </summary>
public sealed class PromoLevel01Aim : TapBehaviour
{
    public PromoLevel01TargetController controller = null!;

    private SpriteRenderer? sprite;

    public bool IsShown => sprite?.Enabled == true;

    public void SetSate(bool active)
    {
        if (sprite is not null)
        {
            sprite.Enabled = active;
        }
    }

    protected override void Start() => sprite = GetComponent<SpriteRenderer>();

    protected override void OnTap(Vector2 tapPosition) => controller.HitArrow(new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y));
}
