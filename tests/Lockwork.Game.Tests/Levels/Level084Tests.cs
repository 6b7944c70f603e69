/*
 * Plays the card-machine room from start to solved, and checks how its four windows step and how
 * the keypad treats a wrong code. Crank does the turning for the tests: it drags in short arcs,
 * counts changes of the first window's card and returns only when all cells report ready. Cells
 * looks the windows up afresh, Front picks the card on top and DigitOnFront reads its text, so the
 * assertions compare what a player would see. Each test enters its own room, so no state passes
 * between them.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level084;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level084Tests
{
    private const float CrankReach = 0.9f;
    /// <summary>
    /// An arc of three frames covers 36 degrees, and the 18 frames behind one step cover 216.
    /// </summary>
    private const float DegreesPerFrame = 12f;

    /// <summary>Frames of one arc of cranking: well short of the 18 frames of turning that step the cells.</summary>
    private const int FramesPerArc = 3;

    [Fact]
    [Playthrough(Location084.Id)]
    public void Cranking_shows_the_digits_in_the_main_cards_colours_and_they_open_the_keypad()
    {
        using var room = new RoomPlay().Enter(Location084.Id);
        Assert.Equal(2, room.OpenStars);
        Assert.All(Cells(room), cell => Assert.Equal("MainCard", Front(cell).Name));
        room.Shot("start");

        Crank(room, steps: 2);
        Assert.Equal(2, room.OpenStars);
        // Two steps take a window of three cards from main through second to third, while the
        // second window, with two cards, is already back on its main card.
        Assert.Equal(["ThirdCard", "MainCard", "ThirdCard", "ThirdCard"], Cells(room).Select(cell => Front(cell).Name));
        // The third cards of windows 1 and 4 carry the digits; window 2 is back on its main card,
        // so it is left out here.
        Assert.Equal(["7", "5"], new[] { Cells(room)[0], Cells(room)[3] }.Select(DigitOnFront));
        room.Shot("midway");

        room.Tap("Keypad");
        Assert.Equal(1, room.OpenStars);
        room.Wait(0.6);
        room.Type(Location084.Code);
        Assert.Contains("Accept", room.Sounds);

        room.ExpectSolved();
        var lever = room.Get<Level084Lever>("Crank");
        Assert.True(lever.isComplete);
        Assert.False(room.Get<Collider2D>("Crank").Enabled);
        room.Wait(1.8);
        // By now the main cards must have faded out completely, which the wait of 1.8 s allows
        // for.
        Assert.All(Cells(room), cell => Assert.Equal(0f, cell.mainCard.GetComponent<IFadeable>()!.Alpha));
        room.RoomShot("solved");
    }

    [Fact]
    public void Cells_of_two_and_three_cards_show_their_main_cards_together_again_after_six_steps()
    {
        using var room = new RoomPlay().Enter(Location084.Id);
        var (three, two) = (Cells(room)[0], Cells(room)[1]);

        // Steps add up over the calls: 2, then 3, then 6. Six is the first count divisible by both
        // two and three, so only there do both windows show their main card together; at step 3
        // the window of two cards is on its second.
        Crank(room, steps: 2);
        Assert.Equal(("ThirdCard", "MainCard"), (Front(three).Name, Front(two).Name));
        Crank(room, steps: 1);
        Assert.Equal(("MainCard", "SecondCard"), (Front(three).Name, Front(two).Name));
        Crank(room, steps: 3);
        Assert.Equal(("MainCard", "MainCard"), (Front(three).Name, Front(two).Name));
    }

    [Fact]
    public void A_wrong_code_leaves_the_machine_running()
    {
        using var room = new RoomPlay().Enter(Location084.Id);
        room.Tap("Keypad");
        room.Wait(0.6);
        room.Type("2418");
        room.Wait(1.5);

        Assert.Contains("Error", room.Sounds);
        room.ExpectUnsolved();
        Assert.False(room.Get<Level084Lever>("Crank").isComplete);
        // The rejected digits must be cleared by the end of the wait, so that a new attempt starts
        // from an empty entry.
        Assert.Equal("", UIKeyboardController.Instance!.currentText);
    }

    /// <summary>
    /// Index 0 holds Cell1, so array positions in the assertions are one lower than the numbers in
    /// the node names.
    /// </summary>
    private static Level084Cell[] Cells(RoomPlay room) => [.. Enumerable.Range(1, 4).Select(i => room.Get<Level084Cell>($"Cell{i}"))];

    /// <summary>The card on top of a window's stack.</summary>
    private static Node Front(Level084Cell cell) =>
        new[] { cell.mainCard, cell.secondCard, cell.thirdCard }.MinBy(card => card.LocalPosition.Z)!;

    /// <summary>
    /// Works only while the front card has a Digit child with a TextMesh; for any other card the
    /// lookup fails the test.
    /// </summary>
    private static string DigitOnFront(Level084Cell cell) => Front(cell).Find("Digit")!.GetComponent<TextMesh>()!.Text;

    /// <summary>
    /// Turns the crank round with the finger, a short arc at a time so that no arc steps the cells twice, until the
    /// cells have stepped <paramref name="steps"/> times, then waits for their cards to settle.
    /// </summary>
    private static void Crank(RoomPlay room, int steps)
    {
        var crank = room.Find("Crank");
        var pivot = crank.Position;
        // The first window has three cards, so a single step always changes its current card and
        // can serve as the counter for all four.
        var cell = Cells(room)[0];
        // Starts straight above the pivot, and the falling angle turns the crank clockwise. The
        // angle carries over from arc to arc, so each drag goes on where the last one ended.
        var (taken, degrees) = (0, 90f);
        // The cap of 200 arcs, or 7200 degrees, ends the loop if the crank does not step; the
        // count check after it then fails instead of the test hanging.
        for (var arc = 0; taken < steps && arc < 200; arc++)
        {
            var shown = cell.currentCard;
            var path = new List<Vector3>();
            for (var frame = 0; frame < FramesPerArc; frame++)
            {
                degrees -= DegreesPerFrame;
                var radians = degrees * MathF.PI / 180f;
                path.Add(pivot + (CrankReach * new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f)));
            }

            room.Host.DragPath(crank, path);
            // Compares only the card before and after the arc, so two steps within one arc would
            // count as one.
            taken += cell.currentCard != shown ? 1 : 0;
        }

        Assert.Equal(steps, taken);
        Assert.True(room.Host.StepUntil(() => Cells(room).All(c => c.isReady), 1));
    }
}
