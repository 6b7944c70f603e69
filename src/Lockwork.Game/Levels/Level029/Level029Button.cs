using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level029;

/// <summary>A lantern that is its own button: a tap toggles the lanterns on its list.</summary>
public sealed class Level029Button : Component, IPointerClickHandler
{
    private const float FadeSeconds = 0.3f;

    /// <summary>The lanterns this one toggles, in order (it may or may not be among them).</summary>
    public List<Level029Button> lamps = [];

    public Level029Controller btnController = null!;

    public TutorialStar? star;

    /// <summary>The lit lantern: this node's own sprite.</summary>
    private SpriteRenderer? lightRenderer;

    private bool isActive;

    public bool IsLit => isActive;

    /// <summary>Lights the lantern when it is out and puts it out when it is lit.</summary>
    public void Toggle()
    {
        isActive = !isActive;
        lightRenderer?.FadeTo(isActive ? 1f : 0f, FadeSeconds);
    }

    /// <summary>Takes no more taps (the room is solved).</summary>
    public void Lock()
    {
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        if (!btnController.IsComplete)
        {
            foreach (var lamp in lamps)
            {
                lamp.Toggle();
            }
        }

        btnController.Check();
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        lightRenderer = GetComponent<SpriteRenderer>();
    }
}
