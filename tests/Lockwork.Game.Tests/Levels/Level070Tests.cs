/*
 * Tests an emblem of four pieces: the first can be taken at once, the others are released by a
 * slider, a knife cut and a shake. A released piece shows itself by its Collider2D turning on, so
 * the tests step until that happens and then call TakePiece. After the last piece a rating prompt
 * precedes the win window, and CloseRatingPrompt has to dismiss it before ExpectSolved is called.
 * The second test shows that the chest and the pieces can be done in another order.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level070;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level070Tests
{
    [Fact]
    [Playthrough(Location070.Id)]
    public void Four_pieces_won_by_knife_slider_and_shake_complete_the_emblem()
    {
        using var room = new RoomPlay().Enter(Location070.Id);
        room.Shot("start");

        TakePiece(room, 1);
        Assert.Equal(1f, room.AlphaOf("Place1"), 3);
        Assert.Equal(0f, room.AlphaOf("Piece1"), 3);

        Assert.False(room.Get<Collider2D>("Piece2").Enabled);
        // The knob stops 0.2 short of SliderTravel, and the second piece must still come free,
        // though not necessarily at once; hence the stepping below.
        room.DragBy("Knob", 0f, Location070.SliderTravel - 0.2f);
        Assert.True(room.Host.StepUntil(() => room.Get<Collider2D>("Piece2").Enabled, 2), "the shutter never let go of the second piece");
        Assert.Contains("Spell", room.Sounds);
        TakePiece(room, 2);

        room.Drag("Knife", onto: "Branch");
        Assert.Contains("Crow", room.Sounds);
        Assert.True(room.Host.StepUntil(() => room.Get<Collider2D>("Piece3").Enabled, 2), "the third piece never dropped");
        Assert.Contains("AxeHit", room.Sounds);
        room.Shot("midway");
        TakePiece(room, 3);
        room.Wait(1);
        // Tests ActiveSelf and not alpha, so the raven and the gem must be switched off and not
        // merely faded out.
        Assert.False(room.Find("FlyingRaven").ActiveSelf);
        Assert.False(room.Find("Gem").ActiveSelf);
        room.ExpectUnsolved();

        room.Host.Shake();
        Assert.True(room.Host.StepUntil(() => room.Get<Collider2D>("Piece4").Enabled, 2), "the chest never burst open");
        Assert.Contains("Blow", room.Sounds);
        // Asks for one recorded pulse of exactly 100, whatever else was recorded; the L makes the
        // literal a long.
        Assert.Contains(100L, room.Pulses);
        TakePiece(room, 4);

        Assert.Contains("Unlock", room.Sounds);
        Assert.Equal(0, room.OpenStars);
        CloseRatingPrompt(room);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void The_chest_opens_at_any_time_and_pieces_go_in_in_any_order()
    {
        using var room = new RoomPlay().Enter(Location070.Id);
        // The playthrough shakes the chest last; here it comes first, with no other piece taken
        // yet.
        room.Host.Shake();
        Assert.True(room.Host.StepUntil(() => room.Get<Collider2D>("Piece4").Enabled, 2));

        TakePiece(room, 4);
        TakePiece(room, 1);

        Assert.Equal(1f, room.AlphaOf("Place4"), 3);
        Assert.Equal(1f, room.AlphaOf("Place1"), 3);
        // Pieces 4 and 1 fill their own places, so place 2 is still empty and the room is
        // unsolved.
        Assert.Equal(0f, room.AlphaOf("Place2"));
        room.ExpectUnsolved();
    }

    private static void TakePiece(RoomPlay room, int number)
    {
        room.Tap($"Piece{number}");
        room.Wait(0.8);
        // After 0.8 seconds the disabled Level070Part shows that the piece has been taken.
        Assert.False(room.Get<Level070Part>($"Piece{number}").Enabled);
    }

    private static void CloseRatingPrompt(RoomPlay room)
    {
        var window = UICharacterWindow.Instance!;
        // The enum value is used as an index, so UICharacterPages must keep the same order as the
        // window's pages.
        var ratePage = window.pages[(int)UICharacterPages.ratePage];
        Assert.True(room.Host.StepUntil(() => ratePage.ActiveInHierarchy, 3), "the rating prompt never showed");
        // The win window has to wait for the prompt: it is still closed here and opens after the
        // click on Later.
        Assert.False(room.IsWinWindowOpen);
        room.Host.Click(ratePage.FindDeep("Later")!);
        Assert.True(room.Host.StepUntil(() => room.IsWinWindowOpen, 2), "the win window never followed the prompt");
    }
}
