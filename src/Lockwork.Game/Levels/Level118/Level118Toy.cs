using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Levels.Level118;

/// <summary>The toy sitting on a drift and holding it down: tapped away, it lets that drift be blown off.</summary>
public sealed class Level118Toy : Component, IPointerClickHandler
{
    private const float VanishScale = 1.2f;
    private const float VanishSeconds = 0.5f;

    public Level118Snow snow = null!;

    public void OnPointerClick(PointerEventData eventData)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Coin);
        GetComponent<Collider2D>()!.Enabled = false;
        Node.ScaleTo(VanishScale, VanishSeconds);
        GetComponent<SpriteRenderer>()!.FadeTo(0f, VanishSeconds).OnComplete(snow.Activate);
    }
}
