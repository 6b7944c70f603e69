using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level149;

/// <summary>A tarnished coin on the board that shines in its own metal when the disk shows its side.</summary>
public sealed class Level149Coin : Component
{
    public const float time = 0.4f;

    public Level149CoinColor color;

    /// <summary>The shining coin over the tarnished one; transparent at start.</summary>
    public SpriteRenderer coinLight = null!;

    public bool isOn;

    public void SetLight(bool isOn)
    {
        if (isOn == this.isOn)
        {
            return;
        }

        Tween.Kill(coinLight);
        coinLight.FadeTo(isOn ? 1f : 0f, time).OnComplete(() => this.isOn = isOn);
    }
}
