/*
 * Plays the Location125 room, a tree whose toys change colour when tapped until each tier matches
 * its tag. The Solution list holds the needed taps as tier and toy pairs, and TapToy performs one
 * and waits for the change. One test follows the list to the end; the other spoils a finished tier
 * on the way and then mends it.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level125;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level125Tests
{
    /// <summary>The taps that give every tier the mix on its tag: (tier, toy) in order.</summary>
    private static readonly (int Tier, int Toy)[] Solution = [(0, 0), (1, 1), (1, 2), (1, 2), (2, 2)];

    [Fact]
    [Playthrough(Location125.Id)]
    public void Dressing_each_tier_as_its_tag_shows_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location125.Id);
        var tree = room.Get<Level125Tree>("Tree");
        room.Shot("start");

        TapToy(room, 0, 0);
        var toy = room.Get<Level125Toy>(Location125.ToyName(0, 0));
        Assert.Equal(Level125ToyColor.YELLOW, toy.color);
        Assert.Equal("Level125/toy_yellow", room.Get<Lockwork.Engine.Rendering.SpriteRenderer>(Location125.ToyName(0, 0)).Sprite);
        Assert.Contains("Bell", room.Sounds);
        // One yellow toy is all tier 0 needs, so a single tap makes it valid.
        Assert.True(tree.parts[0].IsValidToysColor());
        room.Shot("midway");

        // The first pair was tapped above. Toy 2 of tier 1 is listed twice because its colour has
        // to move on two steps.
        foreach (var (tier, index) in Solution.Skip(1))
        {
            room.ExpectUnsolved();
            TapToy(room, tier, index);
        }

        room.ExpectSolved();
        Assert.All(tree.parts.SelectMany(part => part.toys), t => Assert.False(t.GetComponent<Collider2D>()!.Enabled));
        room.RoomShot("solved");
    }

    [Fact]
    public void A_tap_that_spoils_a_tier_keeps_the_door_shut_until_it_is_mended()
    {
        using var room = new RoomPlay().Enter(Location125.Id);
        foreach (var (tier, index) in Solution.SkipLast(1))
        {
            TapToy(room, tier, index);
        }

        // Tier 0 is spoiled first, so the tap that completes tier 2 must not open the door.
        TapToy(room, 0, 1);
        TapToy(room, 2, 2);
        room.ExpectUnsolved();

        // With the spoiling tap these make three on the same toy, which brings it round to a
        // colour its tier accepts.
        TapToy(room, 0, 1);
        TapToy(room, 0, 1);
        room.ExpectSolved();
    }

    private static void TapToy(RoomPlay room, int tier, int toy)
    {
        room.Tap(Location125.ToyName(tier, toy));
        room.Wait(0.3);
    }
}
