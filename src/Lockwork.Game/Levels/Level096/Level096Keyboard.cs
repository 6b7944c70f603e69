/*
 * Runs the keypad's glow and shuts the puzzle down once the code is accepted. OnEnable caches the
 * glow and collider, and Start hooks Blink to clicks. OnCorrectPassword then hides the monocle and
 * the numbers and turns the keypad off.
 */
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level096;

/// <summary>The keypad beside the door; its glow blinks when tapped, and the right code puts the monocle away.</summary>
public sealed class Level096Keyboard : Keyboard
{
    private const float BlinkSeconds = 0.2f;
    private const float GlowAlpha = 0.4f;

    public TutorialStar? starKeyboard;

    /// <summary>The big monocle's node.</summary>
    public Node monocle = null!;

    public List<Level096Number> numbers = [];

    /// <summary>The keypad's glow.</summary>
    private SpriteRenderer? sprite;
    private Collider2D? body;

    public override void OnCorrectPassword()
    {
        monocle.SetActive(false);
        if (monocle.GetComponent<Level096Monocle>() is { } lens)
        {
            // Level096Number.Update returns early while this is false, so the numbers faded out
            // below are not revealed again.
            lens.IsUse = false;
        }

        base.OnCorrectPassword();
        if (sprite is not null)
        {
            // A blink still running would bring the glow back to 0.4 in its second half.
            Tween.Kill(sprite);
            sprite.FadeTo(0f, BlinkSeconds);
        }

        if (body is not null)
        {
            body.Enabled = false;
        }

        foreach (var number in numbers)
        {
            number.Numbers(false);
        }

        Enabled = false;
    }

    protected override void OnEnable()
    {
        sprite = GetComponent<SpriteRenderer>();
        body = GetComponent<Collider2D>();
    }

    protected override void Start()
    {
        starKeyboard?.AddToLevelList();
        onClick += Blink;
    }

    private void Blink()
    {
        starKeyboard?.Complete();
        if (sprite is null)
        {
            return;
        }

        Tween.Kill(sprite);
        // Out for 0.2 s, dark for 0.2 s, back for 0.2 s: 0.6 s in all.
        sprite.FadeTo(0f, BlinkSeconds).OnComplete(() => sprite.FadeTo(GlowAlpha, BlinkSeconds).SetDelay(BlinkSeconds));
    }
}
