using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level041;

/// <summary>
/// One curtained window: a tap draws its curtain back and adds the window's symbol to the entry.
/// Its collider stays disabled until the controller has closed the curtains.
/// </summary>
public sealed class Level041Button : TapBehaviour
{
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.6f;

    public Level041ButtonController controller = null!;

    /// <summary>The symbol this window adds to the entry.</summary>
    public string value = "";

    public TutorialStar? star;

    /// <summary>The window with its curtain drawn back.</summary>
    public SpriteRenderer openedRend = null!;

    /// <summary>The closed curtain.</summary>
    public SpriteRenderer closedRend = null!;

    /// <summary>Opens (fades the drawn-back curtain in) or closes (fades the closed curtain in) this window.</summary>
    public void SwitchCurtain(bool open)
    {
        Tween.Kill(openedRend);
        Tween.Kill(closedRend);
        if (open)
        {
            openedRend.FadeTo(1f, FadeInSeconds);
            closedRend.FadeTo(0f, FadeOutSeconds);
        }
        else
        {
            openedRend.FadeTo(0f, FadeOutSeconds);
            closedRend.FadeTo(1f, FadeInSeconds);
        }
    }

    /// <summary>Lets the window take taps, or not.</summary>
    public void SetTappable(bool tappable)
    {
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = tappable;
        }
    }

    protected override void Start() => star?.AddToLevelList();

    protected override void OnTap(Vector2 tapPosition)
    {
        if (controller.isComplete)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Leaves);
        SwitchCurtain(true);
        controller.PutValue(value);
    }
}
