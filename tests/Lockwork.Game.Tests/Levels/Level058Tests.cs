/*
 * Tests a room with four dreamcatchers, each of which moves to its own hook when tapped. A hidden
 * hanging copy then shows in its place, and the fourth one makes the two totems slide apart. The
 * second test shows that a repeated tap isn't counted and that one dreamcatcher alone moves
 * nothing.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level058;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level058Tests
{
    [Fact]
    [Playthrough(Location058.Id)]
    public void Every_dreamcatcher_tapped_onto_its_hook_slides_the_totems_apart()
    {
        using var room = new RoomPlay().Enter(Location058.Id);
        var totems = room.Get<Level058Controller>("Totems");
        room.Shot("start");

        for (var i = 1; i <= 4; i++)
        {
            room.Tap($"Dreamcatcher{i}");
            room.Wait(1);
            Assert.Equal(1f, room.AlphaOf($"Hanging{i}"));
            Assert.Equal(0f, room.AlphaOf($"Dreamcatcher{i}"));
            // Completion must come with the fourth and not earlier, so the flag is compared on
            // each pass.
            Assert.Equal(i == 4, totems.IsComplete);
            if (i == 2)
            {
                room.Shot("midway");
            }
        }

        Assert.Contains("DragWood", room.Sounds);
        // Gives the slide time to end, with the left totem going from -0.5 to -1.5.
        room.Wait(1.1);
        Assert.Equal(-1.5f, room.Find("LeftTotem").Position.X, 1e-3f);
        Assert.Equal(1.5f, room.Find("RightTotem").Position.X, 1e-3f);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_dreamcatcher_once_tapped_takes_no_second_tap_and_the_totems_wait_for_the_rest()
    {
        using var room = new RoomPlay().Enter(Location058.Id);
        room.Tap("Dreamcatcher1");
        // The collider goes off at the tap itself, before the flight ends, which is what stops the
        // second tap.
        Assert.False(room.Get<Collider2D>("Dreamcatcher1").Enabled);
        room.Tap("Dreamcatcher1");
        room.Wait(1.5);

        Assert.Single(room.Sounds, sound => sound == "Tap");
        Assert.False(room.Get<Level058Controller>("Totems").IsComplete);
        Assert.Equal(-0.5f, room.Find("LeftTotem").Position.X, 1e-3f);
        room.ExpectUnsolved();
    }
}
