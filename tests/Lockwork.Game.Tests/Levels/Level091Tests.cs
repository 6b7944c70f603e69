/*
 * Plays the rune room, where each stone is dragged onto the rune with the same number and three
 * lit runes complete a circle. Completing both circles slides the slabs off the door. The first
 * circle is filled in order and the second out of order, to show that the order does not matter.
 * UseStone makes one drop and checks that the stone was used up.
 */
using Lockwork.Engine;
using Lockwork.Game.Levels.Level091;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level091Tests
{
    [Fact]
    [Playthrough(91)]
    public void The_player_lights_every_rune_in_any_order_and_the_slabs_slide_off_the_door()
    {
        using var room = new RoomPlay().Enter(91);
        var circles = room.Room.GetComponent<Level091CirclesContoller>()!.circles;
        Assert.All(circles.SelectMany(circle => circle.elements), rune => Assert.Equal(0f, rune.Color.A));
        Assert.Equal(2, room.OpenStars);
        room.Shot("start");

        foreach (var glyph in new[] { 0, 1, 2 })
        {
            UseStone(room, glyph);
        }

        Assert.True(circles[0].IsActive());
        // The first two runes of a circle each sound Spell; the third sounds Magic instead, not as
        // well.
        Assert.Equal(["Spell", "Spell", "Magic"], room.Sounds.Where(s => s is "Spell" or "Magic"));
        room.Wait(0.5);
        Assert.All(circles[0].elements, rune => Assert.Equal(new Color(200f / 255f, 1f, 0f), rune.Color));
        Assert.Equal(1, room.OpenStars);
        room.Shot("midway");

        // The third rune lit is the one that turns the circle, whichever it is.
        foreach (var glyph in new[] { 5, 3 })
        {
            UseStone(room, glyph);
        }

        // Two of the three runes are lit, so none may have the colour of a finished circle yet.
        Assert.All(circles[1].elements.Take(3), rune => Assert.NotEqual(new Color(200f / 255f, 1f, 0f), rune.Color));
        // Skips the usual wait, because the next checks need the moment just after the drop: the
        // sound has played, but the level counts as complete only up to 0.3 s later.
        UseStone(room, 4, settle: false);
        Assert.Equal("Magic", room.Sounds.Last(s => s is "Spell" or "Magic"));
        Assert.False(room.Room.IsCompleteLevel());
        room.Wait(0.3);
        Assert.True(room.Room.IsCompleteLevel());

        room.Wait(0.5);
        Assert.Equal(3f, room.Find("SlabRight").LocalPosition.X, 3);
        Assert.Equal(-3f, room.Find("SlabLeft").LocalPosition.X, 3);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    private static void UseStone(RoomPlay room, int glyph, bool settle = true)
    {
        var stone = room.Find($"Stone{glyph}");
        room.Host.Drag(stone, room.Find($"Rune{glyph}").Position);
        // A stone that misses or does not fit would survive the drag, so this stops the test at
        // the stone that failed.
        Assert.True(stone.IsDestroyed, $"stone {glyph} was not used");
        if (settle)
        {
            room.Wait(0.3);
        }
    }
}
