using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level149;

/// <summary>
/// The keypad that appears when the disk is set: it takes the sun code, then hides until the disk
/// is turned to its moon side, and then takes the moon code, which opens the door.
/// </summary>
public sealed class Level149KeyBoard : Keyboard
{
    private const float ShowSeconds = 0.3f;

    /// <summary>The marker of the sun code's keypad.</summary>
    public TutorialStar? star;

    /// <summary>Optional: the marker of the moon code's keypad, registered when it shows again.</summary>
    public TutorialStar? moonStar;

    public string sunValue = "";
    public string moonValue = "";

    public Level149CoinColor color;

    /// <summary>Runs once the sun code is in.</summary>
    public EngineEvent onCorrectEnter = new();

    private Collider2D collider = null!;
    private SpriteRenderer sprite = null!;

    /// <summary>Shows the keypad for the code of colour <paramref name="c"/>; the stage's marker is registered.</summary>
    public void Activate(Level149CoinColor c)
    {
        sprite.Color = Color.White.WithAlpha(0f);
        sprite.FadeTo(1f, ShowSeconds);
        collider.Enabled = true;
        color = c;
        StageStar?.AddToLevelList();
        validValue = c == Level149CoinColor.Gold ? sunValue : moonValue;
    }

    public override void OnCorrectPassword()
    {
        if (color == Level149CoinColor.Silver)
        {
            base.OnCorrectPassword();
            return;
        }

        // The sun code is in: the keypad hides until the disk shows the moon.
        color = Level149CoinColor.Silver;
        Tween.Kill(sprite);
        sprite.Color = Color.White.WithAlpha(0f);
        collider.Enabled = false;
        onCorrectEnter.Execute();
    }

    protected override void Awake()
    {
        base.Awake();
        collider = GetComponent<Collider2D>()!;
        sprite = GetComponent<SpriteRenderer>()!;
        onClick += () => StageStar?.Complete();
    }

    private TutorialStar? StageStar => color == Level149CoinColor.Gold ? star : moonStar;
}
