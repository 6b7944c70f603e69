/*
 * Ties a fixed slot to whichever block currently hangs under it. Taps go to the controller, which
 * swaps blocks by reparenting them. The slot's own part and animal stay as built, so IsCorrect
 * compares them with those of the current block.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level151;

/// <summary>A slot of an animal column; the block it holds is its first child.</summary>
public sealed class Level151AnimalPart : TapBehaviour
{
    private const float TintSeconds = 0.3f;
    private static readonly Color Lit = new(0.5f, 0.8f, 0.5f, 1f);

    public Level151Controller controller = null!;

    public Level151Part part;

    public Level151Animal animal;

    private Collider2D? slotCollider;

    /// <summary>
    /// Read afresh on each access because a swap changes the child; the slot must never be empty
    /// when this is called.
    /// </summary>
    public Level151Block Block => Node.Children[0].GetComponent<Level151Block>()!;

    public bool IsCorrect() => Block.part == part && Block.animal == animal;

    public void SetLight(bool isOn) => Block.Sprite.ColorTo(isOn ? Lit : Color.White, TintSeconds);

    public void SetMovable(bool isMovable)
    {
        if (slotCollider != null)
        {
            slotCollider.Enabled = isMovable;
        }
    }

    protected override void Start() => slotCollider = GetComponent<Collider2D>();

    protected override void OnTap(Vector2 tapPosition)
    {
        // Drops taps while a swap is pending, so a third slot can't disturb the chosen pair.
        if (controller.IsSwaping)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        controller.Select(this);
    }
}
