/*
 * Plays the carving room, where a wand tap shows the dots of the next symbol and one stroke over
 * them draws it. The tests follow the drawing area's refState, which goes up by one per finished
 * symbol, and its isActive flag, which shows whether dots are out. Stroke turns dot offsets into a
 * finger path, so each test only picks which dots to pass and in what order. A wand tap and a
 * short wait must come before a stroke, or it draws nothing.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level075;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level075Tests
{
    [Fact]
    [Playthrough(Location075.Id)]
    public void Tapping_the_wand_and_stroking_over_each_symbol_s_dots_draws_the_three_carvings()
    {
        using var room = new RoomPlay().Enter(Location075.Id);
        var drawing = room.Get<Level075DrowSymbol>("DrawingArea");
        Assert.False(room.Find("Triangle").ActiveInHierarchy);
        room.Shot("start");

        // Symbols are drawn in array order, and each needs its own wand tap. With symbol at 0 the
        // stroke takes refState to 1, hence the symbol + 1 below.
        for (var symbol = 0; symbol < Location075.Symbols.Length; symbol++)
        {
            var (name, dots) = Location075.Symbols[symbol];
            room.Tap("Wand");
            room.Wait(0.6);
            Assert.True(drawing.isActive);
            // Dot names count from 1 while the array counts from 0, so the range starts at 1 and
            // runs for dots.Length names.
            Assert.All(Enumerable.Range(1, dots.Length), i => Assert.Equal(0.6f, room.AlphaOf($"{name}Dot{i}"), 0.01f));
            if (symbol == 1)
            {
                room.Shot("midway");
            }

            Stroke(room, dots);
            room.Wait(0.6);
            Assert.Equal(symbol + 1, drawing.refState);
            Assert.Equal(Level075DrowSymbol.Drawn, room.Get<Lockwork.Engine.Rendering.SpriteRenderer>($"Carving{name}").Color);
        }

        Assert.True(drawing.isComplete);
        Assert.False(room.Get<Collider2D>("DrawingArea").Enabled);
        Assert.Equal(3, room.Sounds.Count(sound => sound == "Spell"));
        room.ExpectSolved();
        Assert.False(room.Find("Wand").ActiveInHierarchy);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_stroke_that_misses_a_dot_leaves_the_symbol_and_the_next_wand_tap_shows_all_dots_again()
    {
        using var room = new RoomPlay().Enter(Location075.Id);
        var drawing = room.Get<Level075DrowSymbol>("DrawingArea");
        var dots = Location075.Symbols[0].Dots;
        room.Tap("Wand");
        room.Wait(0.6);

        // The slice keeps dots 0 and 1 and leaves out dots[2], so the stroke ends incomplete. That
        // hides the dots, clears isActive and leaves refState at 0 and the carving in its undrawn
        // colour.
        Stroke(room, dots[..2]);
        room.Wait(0.3);
        Assert.Equal(0, drawing.refState);
        Assert.False(drawing.isActive);
        Assert.False(room.Find("Triangle").ActiveInHierarchy);
        Assert.Equal(0f, room.AlphaOf("TriangleDot1"));
        Assert.Equal(Location075.Carved, room.Get<Lockwork.Engine.Rendering.SpriteRenderer>("CarvingTriangle").Color);

        // Without a wand tap the dots are not out: a stroke draws nothing.
        Stroke(room, dots);
        Assert.Equal(0, drawing.refState);

        room.Tap("Wand");
        room.Wait(0.6);
        Assert.All(Enumerable.Range(1, dots.Length), i => Assert.Equal(0.6f, room.AlphaOf($"TriangleDot{i}"), 0.01f));
        Stroke(room, dots);
        Assert.Equal(1, drawing.refState);
    }

    [Fact]
    public void Passing_a_dot_twice_counts_once_and_the_dots_may_be_reached_in_any_order()
    {
        using var room = new RoomPlay().Enter(Location075.Id);
        var drawing = room.Get<Level075DrowSymbol>("DrawingArea");
        var dots = Location075.Symbols[0].Dots;
        room.Tap("Wand");
        room.Wait(0.6);
        // The count is taken after the wand tap, so sounds made up to here stay out of the AxeHit
        // count below.
        var before = room.Sounds.Count;

        Stroke(room, [dots[2], dots[0], dots[2], dots[1]]);

        // One AxeHit for each dot plus one more for the stroke is expected. The path visits
        // dots[2] twice, so counting the second pass would push the number too high.
        Assert.Equal(1 + dots.Length, room.Sounds.Skip(before).Count(sound => sound == "AxeHit"));
        Assert.Equal(1, drawing.refState);
    }

    /// <summary>One stroke through the circle that passes over each point in turn.</summary>
    private static void Stroke(RoomPlay room, IReadOnlyList<Vector2> dots)
    {
        var path = new List<Vector3>();
        // Dots are offsets from CircleCentre, so the path starts at the centre and adds it to each
        // dot. The first leg therefore runs from the centre to the first dot.
        var from = new Vector2(Location075.CircleCentre.X, Location075.CircleCentre.Y);
        foreach (var dot in dots)
        {
            var to = new Vector2(Location075.CircleCentre.X, Location075.CircleCentre.Y) + dot;
            // Each leg is cut into eight points so that the finger glides instead of jumping. step
            // / 8f runs from 0.125 to 1, so the last point falls on the dot itself and the leg's
            // start is not repeated; four dots give 32 points.
            for (var step = 1; step <= 8; step++)
            {
                path.Add(new Vector3(Vector2.Lerp(from, to, step / 8f), 0f));
            }

            from = to;
        }

        room.Host.DragPath(room.Find("DrawingArea"), path);
    }
}
