/*
 * Plays the Location124 room, where tapped apples roll down two shelves under simulated gravity
 * and leave by a chute onto a plate. The tests set the host's acceleration to stand for the way
 * the phone is held, and let the physics run. Steer takes one apple through the whole course,
 * leaning one way and then the other. The remaining tests show that an apple stays on the upper
 * shelf without a sideways lean, and returns to its rack when gravity points up.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level124;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level124Tests
{
    private const float UpperShelfRest = -1.19f;

    [Fact]
    [Playthrough(Location124.Id)]
    public void Each_apple_is_leaned_off_the_upper_shelf_and_back_to_the_chute_onto_the_plate()
    {
        using var play = new RoomPlay().Enter(Location124.Id);
        play.Shot("start");

        play.Tap("Apple1");
        play.Wait(1);
        Assert.Equal(["Bell"], play.Sounds);
        Assert.Equal(UpperShelfRest, play.Find("Apple1").Position.Y, 0.03f);

        // One apple at a time: the others stay in the rack while it rolls.
        play.Tap("Apple2");
        // Apple1 is still rolling, so the tap must leave Apple2 static and ring no second bell.
        Assert.Equal(RigidbodyType2D.Static, play.Get<Rigidbody2D>("Apple2").BodyType);
        Assert.Single(play.Sounds, sound => sound == "Bell");

        // Apple1 needs the opposite first lean from the other two to get off the upper shelf.
        Steer(play, "Apple1", firstLean: -30f);
        play.Shot("midway");
        Steer(play, "Apple2", firstLean: 30f);
        Steer(play, "Apple3", firstLean: 30f);

        // PlateX holds offsets from RunOrigin.X and is counted from 0, while the apples are named
        // from 1: entry 0 is the place of Apple1.
        Assert.All(Location124.PlateX.Select((x, i) => (x, i)), plate =>
            Assert.Equal(Location124.RunOrigin.X + plate.x, play.Find($"Apple{plate.i + 1}").Position.X, 1e-3f));
        Assert.Equal(3, play.Sounds.Count(sound => sound == "AxeHit"));
        play.ExpectSolved();
        play.RoomShot("solved");
    }

    /// <summary>
    /// X is 0 in each row, so gravity points down, into the screen plane or up, but never to a
    /// side.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0f, 1f, 0f)]
    public void Without_a_sideways_lean_an_apple_never_finds_the_way_out(float x, float y, float z)
    {
        using var play = new RoomPlay().Enter(Location124.Id);
        play.Tap("Apple2");
        play.Host.SetAcceleration(new Vector3(x, y, z));
        play.Wait(3);

        var apple = play.Get<Level124Apple>("Apple2");
        Assert.True(apple.IsActive);
        // The lower bound lies above the -1.5 that Steer takes as having left the upper shelf.
        Assert.InRange(play.Find("Apple2").Position.Y, -1.4f, -0.4f);
        Assert.InRange(play.Find("Apple2").Position.X, -0.6f, 0.6f);
        play.ExpectUnsolved();
    }

    [Fact]
    public void Gravity_turned_up_sends_a_rolling_apple_back_into_its_own_rack()
    {
        using var play = new RoomPlay().Enter(Location124.Id);
        play.Tap("Apple3");
        // One second brings the apple to rest on the upper shelf before gravity is reversed.
        play.Wait(1);
        play.Host.SetAcceleration(new Vector3(0f, 1f, 0f));
        play.Wait(1.5);

        var apple = play.Find("Apple3").Position;
        // This range is well above the shelf's resting height of -1.19, so the apple has really
        // gone back up.
        Assert.InRange(apple.Y, -0.7f, -0.4f);
        Assert.InRange(apple.X, 0.65f, 2.28f);
        Assert.False(play.Get<Collider2D>("Latch3").Enabled);
    }

    /// <summary>Leans the phone one way until the apple drops to the lower shelf, then back until it leaves by the chute.</summary>
    private static void Steer(RoomPlay play, string apple, float firstLean)
    {
        // The playthrough has already tapped Apple1, so an apple that is active is not tapped
        // again.
        if (!play.Get<Level124Apple>(apple).IsActive)
        {
            play.Tap(apple);
            play.Wait(1);
        }

        play.Host.SetAcceleration(Gravity.Leaned(firstLean));
        play.Wait(2);
        // Checked before leaning back, so an apple that is stuck is reported here and not as a
        // missed chute.
        Assert.True(play.Find(apple).Position.Y < -1.5f, $"{apple} stayed on the upper shelf");
        play.Host.SetAcceleration(Gravity.Leaned(-firstLean));
        Assert.True(play.Host.StepUntil(() => play.Get<Level124Apple>(apple).IsComplete, 4), $"{apple} never left by the chute");
        // The upright hold is restored because the next call taps its apple and waits before
        // setting a lean of its own.
        play.Host.SetAcceleration(Gravity.Leaned(0f));
        play.Wait(0.6);
    }

}
