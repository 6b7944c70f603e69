/*
 * Plays the Location122 room: the broom sweeps snow off an arrow, then stars dropped on the arrow
 * fill the holes around it. Sweep and DropTowards build the two kinds of drag, and Level122Arrow
 * gives the count of holes still free. The snow has to be gone before a star can fill a hole.
 * Where on the arrow a star is dropped decides which hole it takes, and a star with no empty hole
 * in reach goes back.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level122;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level122Tests
{
    [Fact]
    [Playthrough(Location122.Id)]
    public void Sweeping_the_snow_and_dropping_every_star_on_the_arrow_fills_the_holes()
    {
        using var room = new RoomPlay().Enter(Location122.Id);
        var arrow = room.Get<Level122Arrow>("Arrow");
        room.Shot("start");

        // The arrow is still under snow, so the star returns and all 8 holes stay free. The same
        // star is used for the last hole below.
        room.Drag(Location122.StarName(0), "Arrow");
        room.Wait(0.6);
        Assert.Equal(8, arrow.freeHoleCount);

        Sweep(room, 2.2f);
        Assert.Equal(0f, room.AlphaOf("Snow"));
        Assert.False(room.Find("Broom").GetComponent<Collider2D>()!.Enabled);
        Assert.Contains("Broom", room.Sounds);
        Assert.Contains("Spell", room.Sounds);
        room.Shot("midway");

        // Starts at 1 to keep star 0 back, which leaves one hole free and the room unsolved.
        for (var i = 1; i < Location122.StarCount; i++)
        {
            DropTowards(room, i, i);
        }

        Assert.Equal(1, arrow.freeHoleCount);
        room.ExpectUnsolved();
        DropTowards(room, 0, 0);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_short_sweep_leaves_snow_and_the_broom_goes_back()
    {
        using var room = new RoomPlay().Enter(Location122.Id);
        var broom = room.Find("Broom");
        var start = broom.Position;

        Sweep(room, 1f);
        room.Wait(0.4);

        // One second of scrubbing clears about half of the snow, while the 2.2 s used elsewhere
        // clears it all.
        Assert.InRange(room.AlphaOf("Snow"), 0.45f, 0.55f);
        Assert.Equal(start, broom.Position);
        // Until the snow has gone, the star has no target object to be dropped on.
        Assert.Null(room.Get<Lockwork.Game.Toolkit.Entity>(Location122.StarName(0)).obj);
    }

    [Fact]
    public void A_star_with_no_empty_hole_in_reach_fills_nothing_and_goes_back_to_be_used_again()
    {
        using var room = new RoomPlay().Enter(Location122.Id);
        var arrow = room.Get<Level122Arrow>("Arrow");
        Sweep(room, 2.2f);
        var star = room.Get<Lockwork.Game.Toolkit.Entity>(Location122.StarName(0));
        // Painting a hole opaque makes it count as filled for the search, and leaves empty holes
        // just at X of -1 or less. It does not change freeHoleCount, which is why 8 is still
        // expected below.
        foreach (var hole in arrow.starsOnFloor.Where(hole => hole.Node.Position.X > -1f))
        {
            hole.Color = hole.Color.WithAlpha(1f);
        }

        var start = star.Node.Position;
        var farFromEmptyHoles = Location122.ArrowPosition + new Vector3(0.9f, 0f, 0f);
        // The star is moved by hand to ask the search directly, then put back so that the real
        // drag starts from its own place.
        star.Node.Position = farFromEmptyHoles;
        Assert.Null(arrow.GetNearStarOnFloor(star));
        star.Node.Position = start;

        room.Host.Drag(star.Node, farFromEmptyHoles);
        room.Wait(0.7);
        Assert.False(star.Node.IsDestroyed);
        Assert.Equal(start, star.Node.Position);
        Assert.Equal(8, arrow.freeHoleCount);

        var emptyHole = arrow.starsOnFloor.First(hole => hole.Color.A == 0f);
        // Half a unit from the arrow's middle towards the empty hole is near enough for the star
        // to take it.
        room.Host.Drag(star.Node, Location122.ArrowPosition + (Vector3.Normalize(emptyHole.Node.Position - Location122.ArrowPosition) * 0.5f));
        room.Wait(0.7);
        Assert.True(star.Node.IsDestroyed);
        Assert.Equal(1f, emptyHole.Color.A);
    }

    /// <summary>Scrubs the broom back and forth over the snow for <paramref name="seconds"/>, then lets go.</summary>
    private static void Sweep(RoomPlay room, float seconds)
    {
        var frames = (int)(seconds * 60f);
        // The broom swings 0.8 to either side at a height 0.6 above the arrow's middle. One swing
        // there and back takes about 31 frames, so 2.2 s, or 132 frames, makes a little over four.
        var path = Enumerable.Range(0, frames)
            .Select(frame => Location122.ArrowPosition + new Vector3(MathF.Sin(frame * 0.2f) * 0.8f, 0.6f, 0f))
            .ToList();
        room.Host.DragPath(room.Find("Broom"), path);
        room.Wait(0.4);
    }

    /// <summary>Drops a star on the arrow, a little towards hole <paramref name="hole"/>.</summary>
    private static void DropTowards(RoomPlay room, int star, int hole)
    {
        // Normalising keeps the drop 0.5 from the middle however far away the hole is, so the
        // direction alone picks the hole. The hole must not lie on the arrow's own position, or
        // there would be no direction.
        var towards = Vector3.Normalize(Location122.HolePosition(hole) - Location122.ArrowPosition);
        room.Host.Drag(room.Find(Location122.StarName(star)), Location122.ArrowPosition + (towards * 0.5f));
        room.Wait(0.6);
    }
}
