/*
 * Turns a click on a symbol button into one entry in the order kept by the shared
 * Level074ButtonController. The controller decides through IsActive whether a click counts, and
 * calls back into ChangeColor to turn the buttons white once the order proves right or wrong.
 */
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level074;

/// <summary>A symbol button: pressed, it jolts, lights up yellow and adds its symbol to the order.</summary>
public sealed class Level074Button : Component, IPointerClickHandler
{
    /// <summary>The colour of a pressed button until the order resolves.</summary>
    public static readonly Color Lit = new(1f, 1f, 0.6f);

    private const float ShakeSeconds = 0.2f;

    public Level074ButtonController btnController = null!;

    public string value = "";

    public TutorialStar? star;

    public SpriteRenderer? rend { get; private set; }

    public void ChangeColor(Color color)
    {
        // The renderer is looked up in Start, so a colour set before that is dropped.
        if (rend is not null)
        {
            rend.Color = color;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!btnController.IsActive)
        {
            return;
        }

        // Finishing a running shake first returns the button to its resting scale, so quick
        // presses don't add up.
        Tween.Kill(Node, complete: true);
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        Node.ShakeScale(ShakeSeconds, 0.2f, 10, 90f, fadeOut: true);
        if (rend is not null)
        {
            Tween.Kill(rend, complete: true);
        }

        // Lit comes before PutValue, whose outcome can turn the buttons white again.
        ChangeColor(Lit);
        btnController.PutValue(value);
    }

    protected override void Start()
    {
        rend = GetComponent<SpriteRenderer>();
        star?.AddToLevelList();
    }
}
