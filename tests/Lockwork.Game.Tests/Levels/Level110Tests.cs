/*
 * Plays room 110, where shield halves are traded between three niches until both halves in each
 * niche carry the same id. The niches start as (0, 1), (1, 2) and (2, 0), written left half first.
 * Dropping a half on another niche swaps it with the half of the same side there, and a drop
 * elsewhere changes nothing. Ids reads a niche's pair, so the tests can follow a swap from both
 * ends.
 */
using System.Numerics;
using Lockwork.Game.Levels.Level110;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level110Tests
{
    [Fact]
    [Playthrough(Location110.Id)]
    public void Trading_halves_until_every_niche_holds_a_whole_shield_raises_the_door_after_the_rating_prompt()
    {
        using var room = new RoomPlay().Enter(Location110.Id);
        room.Shot("start");

        // Right0 leaves Cell3 for Cell1 and Right1 goes the other way, giving (0, 0) and (2, 1).
        room.Drag("Right0", onto: "Cell1");
        Assert.Equal("AxeHit", room.Sounds[^1]);
        room.Wait(0.4);
        Assert.Equal([0, 0], Ids(room, "Cell1"));
        Assert.Equal([2, 1], Ids(room, "Cell3"));
        // A half rests at its parent's origin, so a local position of zero shows that the glide
        // has ended.
        Assert.Equal(Vector3.Zero, room.Find("Right0").LocalPosition);
        room.Shot("midway");
        room.ExpectUnsolved();

        // Right1, now in Cell3, trades with Right2 in Cell2. That leaves (1, 1) and (2, 2), so
        // this one swap completes the last two shields together.
        room.Drag("Right1", onto: "Cell2");
        room.Wait(0.4);
        Assert.Equal("OpeningShutters", room.Sounds[^1]);
        Assert.Equal(0, room.OpenStars);
        Assert.True(room.Get<Level110ShieldPart>("Left2").isComplete);
        // The stars are already used up, but the rating prompt stands before the door and has to
        // be closed before the room counts as solved.
        RatingPrompt.Close(room);
        room.ExpectSolved();
        Assert.Equal(2.1f, room.Find("Door").LocalPosition.Y, 3);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_half_dropped_away_from_the_other_niches_glides_home()
    {
        using var room = new RoomPlay().Enter(Location110.Id);

        // Too short a move to reach another niche, so there is no swap and no AxeHit.
        room.DragBy("Left1", 0.3f, 0.9f);
        room.Wait(0.4);

        Assert.Equal(Vector3.Zero, room.Find("Left1").LocalPosition);
        Assert.Equal([1, 2], Ids(room, "Cell2"));
        Assert.DoesNotContain("AxeHit", room.Sounds);
    }

    [Fact]
    public void A_half_matching_its_niche_still_trades_places()
    {
        using var room = new RoomPlay().Enter(Location110.Id);
        room.Drag("Right0", onto: "Cell1");
        room.Wait(0.4);

        // Cell1 already holds (0, 0), yet its right half is not locked. It trades with Right2, so
        // the whole shield is broken up again into (0, 2) and (1, 0).
        room.Drag("Right0", onto: "Cell2");
        room.Wait(0.4);

        Assert.Equal([0, 2], Ids(room, "Cell1"));
        Assert.Equal([1, 0], Ids(room, "Cell2"));
        Assert.Equal(2, room.Sounds.Count(sound => sound == "AxeHit"));
        room.ExpectUnsolved();
    }

    /// <summary>The niche's shields as (left half, right half).</summary>
    private static int[] Ids(RoomPlay room, string cell)
    {
        var niche = room.Get<Level110Cell>(cell);
        return [niche.GetShieldPart(Level110ShieldPartState.LEFT).id, niche.GetShieldPart(Level110ShieldPartState.RIGHT).id];
    }
}
