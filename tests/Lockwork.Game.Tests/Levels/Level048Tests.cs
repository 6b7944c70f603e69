/*
 * Tests a pulley: the weight goes on the hook, pulling the hook down raises the curtain, and the
 * uncovered button opens the door. The walkthrough follows that order, and the second test tries
 * the pull without the weight. The star count follows the stages, going from 2 to 0 once the
 * weight hangs, to 1 when the button is free and back to 0 when it is pressed.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level048;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level048Tests
{
    [Fact]
    [Playthrough(Location048.Id)]
    public void The_weight_on_the_hook_pulls_the_curtain_up_off_the_button_that_opens_the_door()
    {
        using var play = new RoomPlay().Enter(Location048.Id);
        var curtain = play.Find("Curtain");
        var button = play.Get<Collider2D>("Button");
        Assert.Equal(2, play.OpenStars);
        Assert.Equal(0f, play.AlphaOf("HangingWeight"));
        play.Shot("start");

        play.Drag("Weight", onto: "Hook");
        play.Wait(0.6);
        Assert.Equal(1f, play.AlphaOf("HangingWeight"));
        Assert.True(play.Get<Collider2D>("Hook").Enabled);
        Assert.Equal(0, play.OpenStars);
        // The curtain rests at 2.5, so 2.6 means that the weight alone has drawn the hook down by
        // 0.1.
        Assert.Equal(2.6f, curtain.LocalPosition.Y, 1e-3f);

        play.DragBy("Hook", 0f, -0.8f);
        var hookY = play.Find("Hook").LocalPosition.Y;
        Assert.True(hookY < Location048.HookStart.Y - 0.5f);
        // Hook and curtain move by equal amounts in opposite directions: a hook 0.5 below its
        // start puts the curtain at 3.0.
        Assert.Equal(Location048.HookStart.Y - hookY + 2.5f, curtain.LocalPosition.Y, 1e-4f);
        Assert.False(button.Enabled);
        play.Shot("midway");

        // One pull was not enough to free the button; this one takes the curtain past 3.9, and the
        // button's collider comes on.
        play.DragBy("Hook", 0f, -1f);
        play.Wait(0.6);
        Assert.True(curtain.LocalPosition.Y > 3.9f);
        Assert.True(button.Enabled);
        Assert.Equal(1, play.OpenStars);
        play.ExpectUnsolved();

        play.Tap("Button");
        Assert.Contains("Beep", play.Sounds);
        Assert.False(button.Enabled);
        Assert.Equal(0, play.OpenStars);
        play.ExpectSolved();
        play.RoomShot("solved");
    }

    [Fact]
    public void The_hook_cannot_be_pulled_before_the_weight_hangs_on_it()
    {
        using var play = new RoomPlay().Enter(Location048.Id);
        var hook = play.Find("Hook");
        var curtain = play.Find("Curtain");
        var start = hook.LocalPosition;

        // As long as both pulls of the walkthrough together, so it is the missing weight that
        // keeps the hook still, not a short drag.
        play.DragBy("Hook", 0f, -1.8f);
        play.Wait(0.6);

        Assert.Equal(start, hook.LocalPosition);
        Assert.Equal(2.5f, curtain.LocalPosition.Y, 1e-3f);
        Assert.False(play.Get<Collider2D>("Button").Enabled);
    }
}
