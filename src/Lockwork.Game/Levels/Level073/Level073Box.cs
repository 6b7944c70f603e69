using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level073;

/// <summary>
/// The magician's box: swipes turn it left and right while it is closed; a tap opens or closes its
/// front. Opened after the right turns, the rabbit has gone out through its back and the door opens.
/// </summary>
public sealed class Level073Box : Slide
{
    private const float IndicatorInSeconds = 0.2f;
    private const float IndicatorOutSeconds = 0.3f;
    private const float FrontSeconds = 0.5f;
    private const float ClosedFrontSeconds = 0.6f;
    private const float BunnySeconds = 0.5f;

    /// <summary>The turn indicator over the box, transparent between turns.</summary>
    public SpriteRenderer frameBox = null!;

    public SpriteRenderer box = null!;

    public SpriteRenderer closedDoor = null!;
    public SpriteRenderer openedDoor = null!;

    /// <summary>The rabbit seen inside; it starts transparent.</summary>
    public SpriteRenderer bunny = null!;

    public Level073Value valueController = null!;

    /// <summary>The box with its back open, shown once the trick has worked.</summary>
    public string exitBoxSprite = "";

    public string leftFrame = "";
    public string rightFrame = "";

    public LocationController controller = null!;

    public TutorialStar? star;

    public bool isValid;
    public bool isSlide;
    public bool isOpen;

    protected override void Start()
    {
        onLeftSlide += () => Turn(leftFrame, "0");
        onRightSlide += () => Turn(rightFrame, "1");
        onClick += Tap;
        star?.AddToLevelList();
    }

    private void Turn(string indicator, string symbol)
    {
        if (isOpen || isValid)
        {
            return;
        }

        frameBox.Sprite = indicator;
        isSlide = true;
        Tween.Kill(frameBox);
        frameBox.FadeTo(1f, IndicatorInSeconds).OnComplete(() =>
            frameBox.FadeTo(0f, IndicatorOutSeconds).OnComplete(() => isSlide = false));
        valueController.PutValue(symbol);
    }

    private void Tap()
    {
        if (isSlide)
        {
            return;
        }

        if (isOpen)
        {
            AudioManager.Instance?.PlaySound(SoundNames.Tap);
            openedDoor.FadeTo(0f, FrontSeconds);
            closedDoor.FadeTo(1f, ClosedFrontSeconds).OnComplete(() => isOpen = false);
            bunny.FadeTo(0f, BunnySeconds);
            return;
        }

        isOpen = true;
        openedDoor.FadeTo(1f, FrontSeconds);
        closedDoor.FadeTo(0f, ClosedFrontSeconds);
        if (isValid)
        {
            star?.Complete();
            AudioManager.Instance?.PlaySound(SoundNames.Spell);
            bunny.FadeTo(0f, 0.01f);
            box.Sprite = exitBoxSprite;
            if (GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }

            controller.CompleteLevel(true);
            Enabled = false;
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Error);
        bunny.FadeTo(1f, BunnySeconds);
        valueController.ClearCurrentValue();
    }
}
