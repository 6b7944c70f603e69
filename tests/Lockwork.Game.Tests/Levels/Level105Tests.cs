using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level105;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level105Tests
{
    [Fact]
    [Playthrough(Location105.Id)]
    public void The_vase_tipped_off_frees_half_a_disc_and_both_figures_open_the_door()
    {
        using var play = new RoomPlay().Enter(Location105.Id);
        play.Shot("start");

        // Before the vase breaks, the loose half has nothing to join.
        var half = play.Find("HalfRight");
        var home = half.Position;
        play.Drag("HalfRight", "BrokenVase");
        play.Wait(0.8);
        Assert.Equal(home, half.Position);

        play.Host.Tilt(0.8f, 0.5f);
        play.Wait(1.2);
        Assert.Contains("Glass", play.Sounds);
        Assert.Equal(1f, play.AlphaOf("HalfLeft"));
        Assert.True(play.Get<Collider2D>("HalfLeft").Enabled);

        // The triangle first: the door stays shut with one outline filled.
        play.Drag("Triangle", "TriangleFill");
        play.Wait(0.7);
        Assert.Contains("Magic", play.Sounds);
        play.ExpectUnsolved();

        // Either half dragged onto the other makes the disc where the other lay.
        play.Drag("HalfRight", "HalfLeft");
        play.Wait(0.2);
        Assert.Contains("Spell", play.Sounds);
        Assert.True(play.Find("Disc").Position.Y > -3f);
        play.Shot("midway");

        play.Drag("Disc", "CircleFill");
        play.Wait(0.6);
        Assert.Contains("Unlock", play.Sounds);
        play.ExpectSolved();
        play.RoomShot("solved");
    }
}
