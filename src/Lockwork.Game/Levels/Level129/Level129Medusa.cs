/*
 * Handles taps on one jellyfish and decides whether it may join the chain, whose last member the
 * shared controller holds. A jellyfish without a lit picture can open an empty chain; the others
 * must neighbour the last one joined. Accepted taps go to AddMedusa, while a wrong one sounds an
 * error and schedules a reset of the whole field.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Levels.Level129;

/// <summary>A jellyfish: tapped, it joins the chain when it neighbours the last one, and spoils the field otherwise.</summary>
public sealed class Level129Medusa : Component, IPointerClickHandler
{
    private const float ResetDelay = 0.2f;

    public List<Level129Medusa> medusaConnections = [];

    public Level129ConnectingsController controller = null!;

    public string? defaultSprite;

    /// <summary>Its lit picture; the start jellyfish has none.</summary>
    public string? activeSprite;

    /// <summary>
    /// True once tapped, which blocks repeat taps until ResetField clears it.
    /// </summary>
    public bool isActive;

    private SpriteRenderer rend = null!;
    private Collider2D col = null!;

    public void ActiveMedusas(bool active) => col.Enabled = active;

    /// <summary>Back to its unlit picture (the start jellyfish keeps its own).</summary>
    public void ShowDefault()
    {
        if (activeSprite is not null)
        {
            rend.Sprite = defaultSprite;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (controller.GetActiveMedusa() is null && activeSprite is null && !isActive)
        {
            AudioManager.Instance?.PlaySound(SoundNames.Water);
            isActive = true;
            controller.AddMedusa(this);
            return;
        }

        if (isActive)
        {
            return;
        }

        isActive = true;
        AudioManager.Instance?.PlaySound(SoundNames.Water);
        var last = controller.GetActiveMedusa();
        // A null last means the chain is empty, so tapping an ordinary jellyfish first counts as
        // wrong.
        if (last is not null && medusaConnections.Contains(last))
        {
            // Finishes a tween still running on the node, so the new shake does not mix with it.
            Tween.Complete(Node);
            Node.ShakeScale(0.2f, 0.2f, 10, 90, fadeOut: true);
            rend.Sprite = activeSprite;
            controller.AddMedusa(this);
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Error);
        // The wrong jellyfish also shows its lit picture until the delayed reset restores the
        // default.
        rend.Sprite = activeSprite;
        Invoke(controller.ResetField, ResetDelay);
    }

    protected override void Awake()
    {
        rend = GetComponent<SpriteRenderer>()!;
        col = GetComponent<Collider2D>()!;
        // Ignores taps until the controller's Wake enables the collider.
        col.Enabled = false;
    }
}
