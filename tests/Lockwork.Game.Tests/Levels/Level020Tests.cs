/*
 * Plays room 20, where five books are slid along a shelf until their order is 1 to 5. A dragged
 * book trades places with every book it passes, and the finished order is accepted only after the
 * released book has glided into its slot. Positions are checked through SlotX, which turns a slot
 * number into a local x. This level also puts a rating prompt before the win, so the solving test
 * must answer it first.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level020;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level020Tests
{
    /// <summary>
    /// Distance between neighbouring slots; both the expected positions and the lengths of the
    /// drags are built from it.
    /// </summary>
    private const float SlotSpacing = 0.45f;

    [Fact]
    [Playthrough(20)]
    public void Books_slid_into_order_by_their_dots_vanish_and_the_door_opens()
    {
        using var play = new RoomPlay().Enter(20);
        Assert.Equal(5, play.OpenStars);
        play.Shot("start");

        // 3 5 1 4 2: book 1 slides over 5 and 3 to the left end, trading places with each.
        Slide(play, "Book1", -2);
        Assert.Equal(["Tap", "HitWood", "HitWood"], play.Sounds);
        Assert.Equal(SlotX(1), play.Find("Book3").LocalPosition.X, 3);
        Assert.Equal(4, play.OpenStars);
        play.Shot("midway");

        // The shelf now reads 1 3 5 4 2. Moving book 2 three slots left gives 1 2 3 5 4, which is
        // still unsolved, and moving book 4 one slot left gives 1 2 3 4 5.
        Slide(play, "Book2", -3);
        play.ExpectUnsolved();
        Slide(play, "Book4", -1);
        Assert.Equal(SlotX(4), play.Find("Book5").LocalPosition.X, 3);

        Assert.Contains("Unlock", play.Sounds);
        Assert.False(play.Get<Collider2D>("Book1").Enabled);
        // Has to come before ExpectSolved, because the win waits for an answer to the prompt.
        PutOffTheRatingPrompt(play);
        play.ExpectSolved();
        play.Wait(1);
        Assert.Equal(0f, play.AlphaOf("Book5"));
        Assert.Equal(0f, play.AlphaOf("BooksShadow"));
        play.RoomShot("solved");
    }

    [Fact]
    public void The_shelf_counts_as_in_order_only_once_the_dragged_book_has_glided_home()
    {
        using var play = new RoomPlay().Enter(20);
        Slide(play, "Book1", -2);
        Slide(play, "Book2", -3);

        var book4 = play.Find("Book4");
        // The book is let go 0.6 above the shelf so that it has some way to glide. The order is
        // already right at that moment, as book 5 has moved to slot 4, yet the unlocking must
        // wait.
        play.Host.Drag(book4, book4.Position + new Vector3(-SlotSpacing, 0.6f, 0f));
        Assert.Equal(SlotX(4), play.Find("Book5").LocalPosition.X, 3);
        Assert.False(play.Get<Collider2D>("Book1").Enabled);
        play.Wait(0.3);
        Assert.DoesNotContain("Unlock", play.Sounds);
        play.Wait(0.3);
        Assert.Contains("Unlock", play.Sounds);
    }

    [Fact]
    public void A_dragged_book_jumps_into_the_slot_of_the_book_it_passes_and_stays_in_front()
    {
        using var play = new RoomPlay().Enter(20);
        var book1 = play.Get<Level020Drag>("Book1");
        var atSwaps = new List<Vector3>();
        var swaps = 0;
        book1.onDrag.AddAction(() =>
        {
            // Each new HitWood marks a swap, so the position is recorded once per swap, during the
            // drag and before any glide could correct it.
            if (play.Sounds.Count(sound => sound == "HitWood") > swaps)
            {
                swaps++;
                atSwaps.Add(book1.Node.LocalPosition);
            }
        });

        // Book 1 starts in slot 2 and passes book 5 in slot 1, then book 3 in slot 0.
        Slide(play, "Book1", -2);

        // The x is exactly that of the slot and y is 0, though the pointer is elsewhere; the z of
        // -0.03 is what keeps the book in front.
        Assert.Equal([new Vector3(SlotX(1), 0f, -0.03f), new Vector3(SlotX(0), 0f, -0.03f)], atSwaps);
    }

    /// <summary>Level 20 asks for a rating before the win window; the player answers "later".</summary>
    private static void PutOffTheRatingPrompt(RoomPlay play)
    {
        Assert.True(play.Host.StepUntil(() => play.IsStoredCompleted, 4), "the level was never stored as completed");
        // Searched from the root of the world, after completion is stored.
        var later = play.Game.World.Root.FindDeep("Later")!;
        Assert.True(later.ActiveInHierarchy);
        play.Host.Click(later);
        play.Wait(0.7);
    }

    /// <summary>
    /// Slot 2 is the middle at x = 0, so slot 0 lies at -0.9 and slot 4 at 0.9.
    /// </summary>
    private static float SlotX(int slot) => (slot - 2) * SlotSpacing;

    /// <summary>Slides a book along the shelf by a number of slots and lets it glide home.</summary>
    private static void Slide(RoomPlay play, string book, int slots)
    {
        var node = play.Find(book);
        // With 24 steps a slide of two slots moves about 0.04 at a time, fine enough to meet every
        // book on the way in turn.
        play.Host.Drag(node, node.Position + new Vector3(slots * SlotSpacing, 0f, 0f), steps: 24);
        play.Wait(0.6);
    }
}
