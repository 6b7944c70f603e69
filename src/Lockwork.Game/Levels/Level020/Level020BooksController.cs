/*
 * Runs a sorting puzzle: a dragged book calls SwapWithBookUnder as it moves and exchanges slots
 * with a book it comes close to. Colliders stay off from the start of a drag until the book has
 * glided into its slot. Check then compares positions and, when all match, ends the level through
 * Vanish.
 */
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level020;

/// <summary>The bookshelf: books trade slots as one is slid over another; in order, they vanish and the door opens.</summary>
public sealed class Level020BooksController : Component
{
    private const float SwapReach = 0.15f;
    private const float InOrder = 0.005f;
    private const float VanishDelay = 0.5f;

    public List<Level020Drag> books = [];

    public LocationController controller = null!;

    public SpriteRenderer shadow = null!;

    /// <summary>The dragged book trades slots with a book it has come over.</summary>
    public void SwapWithBookUnder(Level020Drag dragged)
    {
        // Slots lie 0.45 apart, so a reach of 0.15 matches at most one resting book.
        var other = books.Find(book => book != dragged && MathF.Abs(book.Node.Position.X - dragged.Node.Position.X) < SwapReach);
        if (other is null)
        {
            return;
        }

        // Saved first, because MoveToSlot overwrites the dragged book's Slot.
        var freedSlot = dragged.Slot;
        dragged.MoveToSlot(other.Slot);
        other.MoveToSlot(freedSlot);
        AudioManager.Instance?.PlaySound(SoundNames.HitWood);
    }

    public void SetBooksEnabled(bool enabled) => books.ForEach(book => book.GetComponent<Collider2D>()!.Enabled = enabled);

    public void Check()
    {
        if (!books.TrueForAll(book => MathF.Abs(book.Node.LocalPosition.X - book.xPos) < InOrder))
        {
            return;
        }

        // The end of the drag has just re-enabled the colliders, so they go off again before the
        // delayed Vanish.
        SetBooksEnabled(false);
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        Node.Wiggle(0.3f, 0.1f);
        Invoke(Vanish, VanishDelay);
    }

    private void Vanish()
    {
        shadow.FadeTo(0f, 0.8f);
        books.ForEach(book => book.GetComponent<SpriteRenderer>()!.FadeTo(0f, 1f));
        controller.CompleteLevel(true);
    }
}
