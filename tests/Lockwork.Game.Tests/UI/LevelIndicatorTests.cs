/*
 * Tips the phone with arrow keys in a real room and checks that the level's dial shows the lean,
 * then hides once the keys are let go.
 */
using Lockwork.Engine.Input;
using Lockwork.Game.Levels.Level050;
using Lockwork.Game.Tests.Levels;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.UI;

public sealed class LevelIndicatorTests
{
    [Fact]
    public void The_level_shows_the_lean_while_the_phone_is_tipped_and_goes_once_it_is_upright()
    {
        using var play = new RoomPlay().Enter(Location050.Id);
        var indicator = play.Host.World.FindObjectOfType<LevelIndicator>()!;
        Assert.False(indicator.dial.ActiveInHierarchy);

        var keyboard = play.Host.World.System<KeyboardSystem>();
        // Feed with true leaves a key down until the matching false, so the lean lasts through the
        // wait and is still there when measured.
        keyboard.Feed(Key.Right, true);
        keyboard.Feed(Key.Up, true);
        play.Wait(0.5);
        Assert.True(indicator.dial.ActiveInHierarchy);
        Assert.Equal(-60f, indicator.phone.LocalRotation.Z, 2f);
        Assert.Equal(0.5f, indicator.phone.LocalScale.Y, 0.05f);
        Assert.True(indicator.ball.LocalPosition.X > 6f, "the ball rolls to the low side");
        play.Shot("level-indicator");

        keyboard.Feed(Key.Right, false);
        keyboard.Feed(Key.Up, false);
        // The phone needs time to come upright before the dial may hide.
        play.Wait(1.5);
        Assert.False(indicator.dial.ActiveInHierarchy);
    }
}
