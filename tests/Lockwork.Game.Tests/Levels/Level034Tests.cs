/*
 * Covers a level where three cheeses bob in water and must all be under at the same time. A tapped
 * cheese sinks and comes back up after about a second, so the outcome rests on the time between
 * taps. One test taps fast enough to win, one watches a single cheese return, and one taps too
 * slowly for two rounds.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level034;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level034Tests
{
    [Fact]
    [Playthrough(Location034.Id)]
    public void All_three_cheeses_ducked_under_within_a_second_open_the_door()
    {
        using var room = new RoomPlay().Enter(Location034.Id);
        var cheeses = room.Get<Level034BtnController>("Cheeses");
        Assert.Equal(3, room.OpenStars);
        room.Shot("start");

        room.Tap("Cheese0");
        room.Tap("Cheese1");
        // The only pause between the three taps, short enough that the first two cheeses are still
        // under when the third goes down.
        room.Wait(0.3);
        Assert.Equal(0f, room.AlphaOf("Cheese0"), 3);
        Assert.Equal(1f, room.AlphaOf("Sunk0"), 3);
        room.Shot("midway");
        room.Tap("Cheese2");

        Assert.True(cheeses.IsComplete);
        Assert.Equal(["Water", "Water", "Water"], room.Sounds);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(room.Get<Collider2D>($"Cheese{i}").Enabled));
        room.Wait(1.5);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(1f, room.AlphaOf($"Sunk{i}"), 3));
        room.ExpectSolved();
        Assert.Equal(0, room.OpenStars);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_cheese_bobs_up_after_a_second_and_taps_on_a_sunk_one_do_nothing()
    {
        using var room = new RoomPlay().Enter(Location034.Id);
        var cheese = room.Get<Level034CheeseBtn>("Cheese0");

        room.Tap("Cheese0");
        // Lands while the cheese is already under; a second Water sound would mean it had been
        // taken.
        room.Tap("Cheese0");
        Assert.Equal(["Water"], room.Sounds);
        Assert.True(cheese.IsActive);

        // Covers the second under water and leaves time for the pictures to fade back.
        room.Wait(1.4);
        Assert.False(cheese.IsActive);
        Assert.Equal(1f, room.AlphaOf("Cheese0"), 3);
        Assert.Equal(0f, room.AlphaOf("Sunk0"), 3);
    }

    [Fact]
    public void Taps_more_than_a_second_apart_never_have_all_three_under()
    {
        using var room = new RoomPlay().Enter(Location034.Id);
        // The second round follows without a break, so sinkings left over from the first round
        // would also show up as a false win.
        for (var round = 0; round < 2; round++)
        {
            foreach (var i in Enumerable.Range(0, 3))
            {
                room.Tap($"Cheese{i}");
                // Just over a second, so the cheese tapped before is due up when the next one
                // sinks.
                room.Wait(1.05);
            }
        }

        room.Wait(2);
        room.ExpectUnsolved();
        Assert.False(room.Get<Level034BtnController>("Cheeses").IsComplete);
    }
}
