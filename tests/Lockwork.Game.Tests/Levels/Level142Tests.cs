/*
 * Plays the goblet game, in which a ball is shown, the goblets are mixed and the player picks one.
 * WatchTheMixing finds the right goblet from what is visible, while the other tests ask the
 * controller. A wrong pick reveals the ball and starts another mixing, which the tests use to play
 * many games in one room. Goblet colliders mark the phases: they are off during the mixing and on
 * when a guess is allowed.
 */
using Lockwork.Engine.Tweening;
using Lockwork.Game.Levels.Level142;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level142Tests
{
    [Fact]
    [Playthrough(142)]
    public void Following_the_ball_through_the_mixing_wins_after_a_wrong_guess_restarts_the_game()
    {
        using var room = new RoomPlay().Enter(142);
        var controller = room.Get<Level142GobletController>("Goblets");
        room.Shot("start");

        var first = WatchTheMixing(room, controller);
        var wrong = controller.goblets.First(goblet => goblet != first);
        room.Host.Click(wrong.Node);
        // The colliders must go off here, or the next WatchTheMixing would return at once.
        Assert.False(wrong.Collider.Enabled);
        room.Wait(1.1);
        Assert.All(controller.goblets, goblet => Assert.Equal(0.5f, goblet.Sprite.Color.A, 3));
        Assert.True(controller.ball.ActiveInHierarchy, "a wrong guess shows where the ball was");
        Assert.Same(first.Node, controller.ball.Parent);
        Assert.All(controller.goblets, goblet => Assert.True(goblet.star!.IsComplete()));
        room.Shot("revealed");

        var second = WatchTheMixing(room, controller);
        Assert.False(room.Room.IsCompleteLevel());
        room.Host.Click(second.Node);
        room.Wait(2.5);
        Assert.Contains("Unlock", room.Sounds);
        room.ExpectSolved();
        room.RoomShot("solved");
        Assert.All(controller.goblets, goblet => Assert.Equal(0f, goblet.Sprite.Color.A, 3));
    }

    [Fact]
    public void Goblets_take_no_tap_before_the_first_mixing_has_ended_and_every_mixing_plays_three_to_six_passes()
    {
        using var room = new RoomPlay().Enter(142);
        var controller = room.Get<Level142GobletController>("Goblets");
        var passes = new List<int>();
        var mixing = room.Get<Level142Mixing>("Goblets");
        for (var game = 0; game < 12; game++)
        {
            var count = 0;
            var wasMoving = false;
            Assert.True(room.Host.StepUntil(() =>
            {
                // Counts the moments when movement starts after stillness, so still, moving,
                // moving, still, moving gives 2 passes however many goblets move together.
                var moving = controller.goblets.Any(goblet => Tween.IsTweening(goblet.Node));
                count += moving && !wasMoving ? 1 : 0;
                wasMoving = moving;
                // While the mixing component is enabled, no goblet may accept a tap.
                Assert.True(!mixing.Enabled || controller.goblets.All(goblet => !goblet.Collider.Enabled));
                return controller.goblets[0].Collider.Enabled;
            }, 20));
            passes.Add(count);
            // A wrong goblet is chosen on purpose, because a right one would solve the room and
            // end the series.
            var wrong = controller.goblets.First(goblet => !controller.IsValidGoblet(goblet));
            room.Host.Click(wrong.Node);
            // Waits for the next mixing to begin, so that the next round does not end on colliders
            // left on from this one.
            Assert.True(room.Host.StepUntil(() => !controller.goblets[0].Collider.Enabled && mixing.Enabled, 5));
        }

        Assert.All(passes, count => Assert.InRange(count, 3, 6));
        Assert.True(passes.Distinct().Count() > 1, "the number of passes is drawn anew each time");
        Assert.False(room.Room.IsCompleteLevel());
    }

    [Fact]
    public void The_mixing_is_drawn_from_the_room_seed()
    {
        Assert.Equal(BallAndPasses(seed: 7), BallAndPasses(seed: 7));
        Assert.NotEqual(BallAndPasses(seed: 7), BallAndPasses(seed: 8));
    }

    /// <summary>
    /// Plays four games on one seed and joins the index of the valid goblet in each, giving a
    /// string such as "2,0,1,1" that can be compared between runs.
    /// </summary>
    private static string BallAndPasses(int seed)
    {
        using var room = new RoomPlay(seed: seed).Enter(142);
        var controller = room.Get<Level142GobletController>("Goblets");
        var draws = new List<int>();
        for (var game = 0; game < 4; game++)
        {
            Assert.True(room.Host.StepUntil(() => controller.goblets[0].Collider.Enabled, 20));
            draws.Add(controller.goblets.FindIndex(controller.IsValidGoblet));
            room.Host.Click(controller.goblets.First(goblet => !controller.IsValidGoblet(goblet)).Node);
            Assert.True(room.Host.StepUntil(() => !controller.goblets[0].Collider.Enabled, 5));
        }

        return string.Join(',', draws);
    }

    /// <summary>Watches the glimpse of the ball and the swaps; answers the goblet the ball ends under, once the goblets take taps.</summary>
    private static Level142Goblet WatchTheMixing(RoomPlay room, Level142GobletController controller)
    {
        // Holds the goblet object, not its place, so it stays right while the goblets swap
        // positions. It stays null if the ball is never glimpsed.
        Level142Goblet? seen = null;
        Assert.True(room.Host.StepUntil(() =>
        {
            // The other goblets must be opaque, which rules out the reveal after a wrong guess,
            // when they are all at half alpha. The ball's own goblet may be faded.
            if (controller.ball.ActiveInHierarchy && controller.goblets.All(goblet => goblet.Sprite.Color.A > 0.99f || goblet.Node == controller.ball.Parent))
            {
                seen = controller.goblets.Single(goblet => goblet.Node == controller.ball.Parent);
            }

            return controller.goblets.All(goblet => goblet.Collider.Enabled);
        }, 20), "the goblets never took taps");
        Assert.NotNull(seen);
        return seen;
    }
}
