/*
 * Plays the room where a frame dial selects a slot and a weight dial sets that slot's value, until
 * all the slots match the target heights. The frame's controller holds the stored values and the
 * weight shows the one for the selected slot, so turning the frame also changes what the weight
 * reads. The other tests check that both dials come round and that the moving dot draws a value
 * changed during a pass. Turn taps a dial and waits out its rotation, and CloseRatingPrompt clears
 * the window that comes before the win window.
 */
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level090;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level090Tests
{
    [Fact]
    [Playthrough(Location090.Id)]
    public void Setting_each_slot_to_its_dash_on_the_screen_raises_the_screen_and_opens_the_shutters()
    {
        using var room = new RoomPlay().Enter(Location090.Id);
        var frame = room.Get<Level090Controller>("Frame");
        room.Wait(1);
        room.Shot("start");

        for (var slot = 0; slot < Location090.Targets.Length; slot++)
        {
            // Slot 0 is selected from the start, so the frame is turned only before the later
            // slots.
            if (slot > 0)
            {
                Turn(room, "Frame");
                Assert.Equal(slot, frame.currentHorisontalStep);
                Assert.Equal($"Common/digit_{slot}", frame.numberOfFrame!.Sprite);
            }

            // The weight runs through five values, so a target among them is reached in at most
            // four turns.
            while (frame.weight!.currentValue != Location090.Targets[slot])
            {
                Turn(room, "Weight");
            }

            if (slot == 2)
            {
                room.Shot("midway");
            }
        }

        Assert.Contains("Magic", room.Sounds);
        Assert.False(room.Get<Collider2D>("Frame").Enabled);
        Assert.All(frame.particles, emitter => Assert.False(emitter.IsEmitting));
        room.Wait(1.9);
        Assert.Equal(5f, room.Find("Screen").LocalPosition.Y, 1e-3f);
        Assert.Contains("OpeningShutters", room.Sounds);
        CloseRatingPrompt(room);
        room.ExpectSolved();
        Assert.Equal(2f, room.Find("RightShutter").LocalPosition.X, 1e-3f);
        room.RoomShot("solved");
    }

    [Fact]
    public void Five_weight_turns_come_back_round_and_each_slot_keeps_its_own_value()
    {
        using var room = new RoomPlay().Enter(Location090.Id);
        var frame = room.Get<Level090Controller>("Frame");
        var weight = room.Get<Level090Weight>("Weight");

        for (var i = 0; i < 5; i++)
        {
            Turn(room, "Weight");
        }

        // Every slot starts at 2, and five turns lead back to it; the sixth then gives 3.
        Assert.Equal(2, weight.currentValue);
        // The remainder measures the distance to the nearest full turn, so angles of 0, 360 or
        // -360 all give 0, and a small rounding error on either side still passes.
        Assert.Equal(0.0, Math.IEEERemainder(room.Find("Weight").LocalRotation.Z, 360.0), 1e-2);

        Turn(room, "Weight");
        Assert.Equal(3, frame.value[0]);

        Turn(room, "Frame");
        // The second slot still has its starting value of 2, although the first was just set to 3.
        Assert.Equal(2, weight.currentValue);
        Assert.Equal("Common/digit_2", weight.numberOfWeight!.Sprite);
        // With the turn above this makes six, which brings the frame back to slot 0 and its stored
        // 3.
        for (var i = 0; i < 5; i++)
        {
            Turn(room, "Frame");
        }

        Assert.Equal(0, frame.currentHorisontalStep);
        Assert.Equal(3, weight.currentValue);
        room.ExpectUnsolved();
    }

    [Fact]
    public void The_dot_draws_a_changed_value_on_its_next_pass()
    {
        using var room = new RoomPlay().Enter(Location090.Id);
        var dot = room.Find("Dot");
        // Both turns have to fall early in the first pass, so that the value is already 4 when the
        // next pass begins.
        Assert.True(room.Age < 3);
        Turn(room, "Weight");
        Turn(room, "Weight");
        Assert.Equal(4, room.Get<Level090Controller>("Frame").value[0]);

        // A pass lasts 6.41 s: the fade in, ten moves of 0.6 s, the last move and the fade out.
        room.StepToAge(6.45);
        // At 6.45 s the second pass is only 0.04 s old, so the dot has hardly left its starting
        // edge. It is already fully opaque and stands at the first slot's new height, 0.4 for the
        // value 4.
        Assert.InRange(dot.LocalPosition.X, -0.75f, -0.7f);
        Assert.Equal(0.4f, dot.LocalPosition.Y, 1e-3f);
        Assert.Equal(1f, dot.GetComponent<SpriteRenderer>()!.Color.A, 1e-3f);
    }

    private static void Turn(RoomPlay room, string dial)
    {
        room.Tap(dial);
        room.Wait(0.45);
    }

    /// <summary>
    /// The rating prompt holds back the win window, so it has to be dismissed before the room can
    /// be checked as solved.
    /// </summary>
    private static void CloseRatingPrompt(RoomPlay room)
    {
        var window = UICharacterWindow.Instance!;
        // The enum value serves as the index into the window's pages.
        var ratePage = window.pages[(int)UICharacterPages.ratePage];
        Assert.True(room.Host.StepUntil(() => ratePage.ActiveInHierarchy, 3), "the rating prompt never showed");
        Assert.False(room.IsWinWindowOpen);
        room.Host.Click(ratePage.FindDeep("Later")!);
        Assert.True(room.Host.StepUntil(() => room.IsWinWindowOpen, 2), "the win window never followed the prompt");
    }
}
