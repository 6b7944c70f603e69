/*
 * Plays room 17, where three levers each carry a gem and swing it to and from a common centre. A
 * flip exchanges the lever's gem with whatever lies at the centre, so the puzzle is a rotation of
 * gems through one free place. The tests check where gems are by parent, by currentGem and by
 * distance to the centre, and that a lever cannot be flipped while another turns.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level017;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level017Tests
{
    /// <summary>
    /// Must outlast a flip, as a tap during one is ignored.
    /// </summary>
    private const double TurnSeconds = 0.55;

    [Fact]
    [Playthrough(17)]
    public void Each_gem_swung_onto_the_lever_of_its_colour_opens_the_door()
    {
        using var play = new RoomPlay().Enter(17);
        Assert.Equal(3, play.OpenStars);
        play.Shot("start");

        // Nothing lies at the centre yet: the red lever swings its blue gem in and keeps it.
        Flip(play, "RedLever");
        Assert.Equal(play.Find("BlueGem"), play.Get<Level017Lever>("RedLever").currentGem);
        Assert.True(DistanceToCentre(play, "BlueGem") < 0.1f);

        Flip(play, "BlueLever");
        // The blue lever takes the blue gem as its child and leaves its own green one at the
        // centre.
        Assert.Equal(play.Find("BlueLever"), play.Find("BlueGem").Parent);
        Assert.True(DistanceToCentre(play, "GreenGem") < 0.1f);
        play.Shot("midway");

        Flip(play, "GreenLever");
        // Three flips are not enough: the green lever has taken the green gem and put down the red
        // one, and the red lever is still empty. The fourth flip collects it.
        play.ExpectUnsolved();
        Flip(play, "RedLever");

        Assert.Equal(["Tap", "Tap", "Tap", "Tap"], play.Sounds);
        Assert.Equal(0, play.OpenStars);
        Assert.False(play.Get<Collider2D>("RedLever").Enabled);
        play.ExpectSolved();
        Assert.Equal(0f, play.AlphaOf("RedGem"));
        Assert.Equal(1f, play.AlphaOf("OpenDoor"));
        play.RoomShot("solved");
    }

    [Fact]
    public void A_click_on_a_second_lever_while_the_first_turns_is_ignored()
    {
        using var play = new RoomPlay().Enter(17);
        var green = play.Find("GreenLever");
        var restAngle = green.LocalRotation.Z;

        play.Tap("RedLever");
        play.Tap("GreenLever");
        play.Wait(TurnSeconds);

        Assert.Equal(restAngle, green.LocalRotation.Z);
        Assert.Single(play.Sounds);
        // The green lever starts with the red gem, and the dropped tap must leave it there.
        Assert.Equal(play.Find("RedGem"), play.Get<Level017Lever>("GreenLever").currentGem);
    }

    private static void Flip(RoomPlay play, string lever)
    {
        play.Tap(lever);
        play.Wait(TurnSeconds);
    }

    private static float DistanceToCentre(RoomPlay play, string gem) =>
        PointerWorld.PlanarDistance(play.Find(gem).Position, play.Find("Centre").Position);
}
