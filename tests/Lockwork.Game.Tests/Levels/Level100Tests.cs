/*
 * Checks a row of sliders that must be set to the notches on a series of cards, one card after
 * another, before the door opens. The door's step counts the solved cards and so also names the
 * card now showing. After the last card a rating prompt comes up, and the win window follows only
 * when it is closed. SetSliders and CloseRatingPrompt carry those two stages for the playthrough.
 */
using Lockwork.Game.Levels.Level100;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level100Tests
{
    [Fact]
    [Playthrough(Location100.Id)]
    public void Setting_the_sliders_to_each_card_in_turn_opens_the_door_after_the_rating_prompt()
    {
        using var room = new RoomPlay().Enter(Location100.Id);
        var door = room.Get<Level100Door>("Door");
        room.Shot("start");

        for (var card = 0; card < Location100.Cards.Length; card++)
        {
            // Steps count from 0 and card names from 1, so step 0 goes with "Card1", which stands
            // at full height while it is current.
            Assert.Equal(card, door.step);
            Assert.Equal(1f, room.Find($"Card{card + 1}").LocalScale.Y);
            SetSliders(room, Location100.Cards[card]);
            // A solved card folds to zero height with one more Leaves sound, except the last,
            // which completes the door instead.
            if (card < Level100Door.LastStep)
            {
                room.Wait(0.5);
                Assert.Equal(0f, room.Find($"Card{card + 1}").LocalScale.Y);
                Assert.Equal(card + 1, room.Sounds.Count(sound => sound == "Leaves"));
            }

            if (card == 1)
            {
                room.Shot("midway");
            }
        }

        Assert.True(door.IsComplete);
        Assert.Contains("Tap", room.Sounds);
        room.Wait(0.8);
        Assert.Contains("Wind", room.Sounds);
        Assert.Equal(0, room.OpenStars);
        CloseRatingPrompt(room);
        room.ExpectSolved();
        Assert.Equal(-5f, door.Node.LocalPosition.X, 1e-3f);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_moving_slider_ignores_taps_and_the_seventh_tap_brings_it_back_to_the_bottom()
    {
        using var room = new RoomPlay().Enter(Location100.Id);
        var slider = room.Get<Level100Controller>("Slider1");

        room.Tap("Slider1");
        room.Tap("Slider1");
        // Only the moving slider ignores taps, so a different slider still answers while Slider1
        // is under way.
        room.Tap("Slider2");
        Assert.Equal(1, slider.State);
        Assert.Equal(1, room.Get<Level100Controller>("Slider2").State);
        room.Wait(0.4);
        Assert.Equal(slider.heigth[1], slider.Node.LocalPosition.Y, 1e-4f);

        // One tap has already counted, so StateCount - 1 more make a full round and bring the
        // state back to 0.
        for (var tap = 1; tap < Level100Controller.StateCount; tap++)
        {
            room.Tap("Slider1");
            room.Wait(0.4);
        }

        Assert.Equal(0, slider.State);
        Assert.Equal(slider.heigth[0], slider.Node.LocalPosition.Y, 1e-4f);
        Assert.Equal(0, room.Get<Level100Door>("Door").step);
    }

    /// <summary>Taps each slider up to its notch, waiting out every move.</summary>
    private static void SetSliders(RoomPlay room, int[] notches)
    {
        for (var i = 0; i < notches.Length; i++)
        {
            var slider = room.Get<Level100Controller>($"Slider{i + 1}");
            // Sliders start where the previous card left them and only step upwards, wrapping to 0
            // after the top. Going from notch 3 to 2 therefore takes StateCount - 1 taps, and a
            // notch outside the range would never end the loop.
            while (slider.State != notches[i])
            {
                room.Tap($"Slider{i + 1}");
                // A tap during a move is ignored, so the wait must outlast the move.
                room.Wait(0.35);
            }
        }
    }

    private static void CloseRatingPrompt(RoomPlay room)
    {
        var ratePage = UICharacterWindow.Instance!.pages[(int)UICharacterPages.ratePage];
        Assert.True(room.Host.StepUntil(() => ratePage.ActiveInHierarchy, 3), "the rating prompt never showed");
        // The win window has to hold back until the prompt is dismissed with "Later".
        Assert.False(room.IsWinWindowOpen);
        room.Host.Click(ratePage.FindDeep("Later")!);
        Assert.True(room.Host.StepUntil(() => room.IsWinWindowOpen, 2), "the win window never followed the prompt");
    }
}
