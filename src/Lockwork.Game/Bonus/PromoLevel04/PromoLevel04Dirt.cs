using Lockwork.Engine;
using Lockwork.Engine.Rendering;

namespace Lockwork.Game.Bonus.PromoLevel04;

/// <summary>Grime over the piece, rubbed away by the cloth; once nearly gone it vanishes at once.</summary>
public sealed class PromoLevel04Dirt : Component
{
    private const float VanishBelow = 0.1f;

    private SpriteRenderer? sprite;

    public float Alpha
    {
        get => sprite?.Color.A ?? 0f;
        set
        {
            if (sprite is not null)
            {
                sprite.Color = new Color(1f, 1f, 1f, value < VanishBelow ? 0f : value);
            }
        }
    }

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();
}
