/*
 * Drives the snake room through RoomPlay, with a fresh room in each test. Both runs must shake the
 * host and wait 1.6 s first, because a snake's collider is off until it has fallen. One run then
 * drags the snakes to their SnakePositions and expects the door to open. The other drops one
 * elsewhere and expects it back at heap height.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level147;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level147Tests
{
    [Fact]
    [Playthrough(Location147.Id)]
    public void Shaken_down_snakes_dragged_back_to_their_branches_open_the_door()
    {
        using var play = new RoomPlay().Enter(Location147.Id);
        play.Shot("start");
        Assert.False(play.Get<Collider2D>("Snake1").Enabled);

        play.Host.Shake();
        play.Wait(1.6);
        Assert.Contains("HitWood", play.Sounds);
        Assert.True(play.Get<Collider2D>("Snake1").Enabled);
        Assert.False(play.Find("Snake1").Find("Leaves")!.ActiveInHierarchy);
        play.Shot("fallen");

        // The top snake of the heap is the last one drawn, so it is picked up first.
        for (var i = Location147.SnakePositions.Length - 1; i >= 0; i--)
        {
            play.Host.Drag(play.Find($"Snake{i + 1}"), Location147.SnakePositions[i]);
            play.Wait(0.5);
            Assert.True(play.Get<Level147Snake>($"Snake{i + 1}").isReturned);
            // At i = 1 Snake2 has just been returned and only Snake1 is left, so the room must
            // still be unsolved.
            if (i == 1)
            {
                play.ExpectUnsolved();
                play.Shot("midway");
            }
        }

        play.ExpectSolved();
        play.RoomShot("solved");
    }

    [Fact]
    public void A_snake_let_go_far_from_its_branch_drops_back_to_the_heap()
    {
        using var play = new RoomPlay().Enter(Location147.Id);
        play.Host.Shake();
        play.Wait(1.6);
        play.Host.Drag(play.Find("Snake3"), new System.Numerics.Vector3(-1.5f, 0f, 0f));
        play.Wait(0.5);
        Assert.False(play.Get<Level147Snake>("Snake3").isReturned);
        Assert.Equal(-2f, play.Find("Snake3").Position.Y, 2);
    }
}
