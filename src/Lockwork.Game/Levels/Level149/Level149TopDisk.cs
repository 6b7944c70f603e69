using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level149;

/// <summary>
/// The disk in the holder. Its sun side lights the gold coins for the keypad's first code; once
/// that code is in, a tap turns it to its moon side, which lights the silver coins for the second.
/// </summary>
public sealed class Level149TopDisk : TapBehaviour
{
    public const float time = 0.3f;

    public List<Level149Coin> coins = [];
    public Level149KeyBoard keyboard = null!;

    /// <summary>The moon side's sprite.</summary>
    public string moon = "";

    /// <summary>Optional: the marker of the turn to the moon side, registered once the disk can be turned.</summary>
    public TutorialStar? star;

    public Level149CoinColor color = Level149CoinColor.Gold;

    private Collider2D collider = null!;
    private SpriteRenderer sprite = null!;

    /// <summary>Shows the disk and lights the coins of its side; the keypad takes that side's code.</summary>
    public void Activate()
    {
        Node.SetActive(true);
        LightCoins();
        keyboard.Activate(color);
    }

    protected override void Awake()
    {
        collider = GetComponent<Collider2D>()!;
        sprite = GetComponent<SpriteRenderer>()!;
    }

    protected override void Start() => keyboard.onCorrectEnter += BecomeTurnable;

    protected override void OnTap(Vector2 tapPosition)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        collider.Enabled = false;
        star?.Complete();
        color = Level149CoinColor.Silver;
        Node.ScaleXTo(0f, time)
            .OnComplete(() =>
            {
                sprite.Sprite = moon;
                Node.ScaleXTo(1f, time).OnComplete(() =>
                {
                    LightCoins();
                    keyboard.Activate(color);
                    keyboard.Enabled = true;
                });
            });
    }

    /// <summary>The sun code is in: the disk can be turned now, and it wiggles to say so.</summary>
    private void BecomeTurnable()
    {
        collider.Enabled = true;
        star?.AddToLevelList();
        Node.ShakeRotation(0.5f, 8f);
    }

    private void LightCoins() => coins.ForEach(coin => coin.SetLight(coin.color == color));
}
