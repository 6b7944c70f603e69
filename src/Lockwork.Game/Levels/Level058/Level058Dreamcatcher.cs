/*
 * Handles one lying dreamcatcher from tap to hook: the tap marks it active and starts the flight,
 * then it cross-fades with the hanging picture and calls the controller's Check.
 */
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level058;

/// <summary>A dreamcatcher lying in the room: tapped, it flies to its hook and hangs there.</summary>
public sealed class Level058Dreamcatcher : Component, IPointerClickHandler
{
    private const float FlySeconds = 0.5f;
    private const float HangSeconds = 0.3f;
    private const float LeaveSeconds = 0.4f;

    /// <summary>The dreamcatcher hanging on its hook, transparent until it arrives.</summary>
    public SpriteRenderer catcher = null!;

    public TutorialStar? star;

    public Level058Controller controller = null!;

    /// <summary>
    /// Set at the tap, not on arrival, so Check also counts a dreamcatcher that is still in flight.
    /// </summary>
    public bool isActive;

    public Collider2D? collider;

    public SpriteRenderer? rend;

    public bool IsActive() => isActive;

    public void OnPointerClick(PointerEventData eventData)
    {
        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        isActive = true;
        // Without this a second tap would start another flight.
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        Node.MoveTo(catcher.Node.Position, FlySeconds).OnComplete(() =>
        {
            catcher.FadeTo(1f, HangSeconds);
            // Check runs about 0.9 seconds after the tap, 0.5 of flight and 0.4 of fading, and
            // only if there is a sprite to fade.
            rend?.FadeTo(0f, LeaveSeconds).OnComplete(controller.Check);
        });
    }

    protected override void Start()
    {
        collider = GetComponent<Collider2D>();
        rend = GetComponent<SpriteRenderer>();
        star?.AddToLevelList();
    }
}
