/*
 * Covers a level where four bells must be rung in the order given on a card. Ring strikes the
 * bells named in a string and pauses after each, since a bell that is still swinging ignores taps.
 * The tests ring the right order, break it and start over, and tap one bell twice in a row.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level037;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level037Tests
{
    [Fact]
    [Playthrough(Location037.Id)]
    public void Ringing_the_bells_in_the_order_of_the_card_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location037.Id);
        Assert.Equal(4, room.OpenStars);
        room.Shot("start");

        Ring(room, "31");
        Assert.Equal(2, room.OpenStars);
        // Tapped directly and not through Ring, so that the picture is taken while the bell still
        // swings.
        room.Tap("Bell4");
        room.Shot("midway");
        room.Wait(0.4);
        Ring(room, "2");

        Assert.Equal(["Bell", "Bell", "Bell", "Bell"], room.Sounds);
        Assert.All(Enumerable.Range(1, 4), i => Assert.False(room.Find($"Bell{i}").GetComponent<Collider2D>()!.Enabled));
        Assert.False(room.Get<Level037BtnController>("Peal").Enabled);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_wrong_bell_sounds_the_error_and_the_peal_starts_over()
    {
        using var room = new RoomPlay().Enter(Location037.Id);

        // The 3 is right and the 2 comes too early, so the error follows the second stroke.
        Ring(room, "32");
        Assert.Equal(["Bell", "Bell", "Error"], room.Sounds);
        room.ExpectUnsolved();

        // The whole order is rung again, because the mistake also threw away the correct first
        // bell.
        Ring(room, Location037.ValidValue);
        room.ExpectSolved();
    }

    [Fact]
    public void A_bell_still_swinging_ignores_a_second_tap()
    {
        using var room = new RoomPlay().Enter(Location037.Id);
        var bell = room.Get<Level037Button>("Bell3");

        room.Tap("Bell3");
        Assert.True(bell.isActive);
        room.Tap("Bell3");
        room.Wait(0.4);

        Assert.False(bell.isActive);
        Assert.Equal(["Bell"], room.Sounds);
        // Leaves out the first bell, which has already been counted once; had the second tap
        // counted too, the order would be broken.
        Ring(room, Location037.ValidValue[1..]);
        room.ExpectSolved();
    }

    /// <summary>Rings each bell and lets it settle before the next stroke.</summary>
    private static void Ring(RoomPlay room, string peal)
    {
        foreach (var bell in peal)
        {
            room.Tap($"Bell{bell}");
            room.Wait(0.4);
        }
    }
}
