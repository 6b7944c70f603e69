/*
 * Plays the pane-colouring room through RoomPlay, which enters it, taps named objects, moves time
 * on and records sounds. Each tap moves a pane one step along a colour cycle, and the glass
 * completes when the panes hold the colours drawn on the pattern card. The tests cover a full
 * solution, the card, the cycle function alone, and taps made after completion. TapTimes and Pane
 * serve the tests that tap.
 */
using Lockwork.Game.Levels.Level051;
using static Lockwork.Game.Levels.Level051.Level051GlassPart;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level051Tests
{
    [Fact]
    [Playthrough(Location051.Id)]
    public void Tapping_every_pane_to_the_colours_of_the_pattern_card_dissolves_the_glass()
    {
        using var room = new RoomPlay().Enter(Location051.Id);
        room.Shot("start");
        // MiddleRight is right before any tap, so the solution below leaves it alone.
        Assert.True(Pane(room, "MiddleRight").IsValid());

        TapTimes(room, "FlowerLeft", 2);
        TapTimes(room, "FlowerRight", 2);
        TapTimes(room, "MiddleLeft", 3);
        room.Wait(0.4);
        room.Shot("midway");
        Assert.False(room.Get<Level051GlassesController>("Glass").isComplete);

        TapTimes(room, "BottomLeft", 1);
        TapTimes(room, "BottomRight", 2);
        room.Wait(0.4);
        Assert.True(room.Get<Level051GlassesController>("Glass").isComplete);
        Assert.Equal("Unlock", room.Sounds[^1]);
        // 2 + 2 + 3 + 1 + 2 taps, one sound for each.
        Assert.Equal(10, room.Sounds.Count(s => s == "Tap"));

        room.ExpectSolved();
        Assert.All(room.Get<Level051GlassesController>("Glass").parts, p => Assert.Equal(0f, p.Node.GetComponent<Lockwork.Engine.Rendering.SpriteRenderer>()!.Color.A, 2));
        Assert.Equal(0f, room.AlphaOf("Leading"), 2);
        room.RoomShot("solved");
    }

    [Fact]
    public void The_pattern_card_shows_each_pane_in_its_right_colour()
    {
        using var room = new RoomPlay().Enter(Location051.Id);
        foreach (var pane in Location051.Panes)
        {
            Assert.Equal(ValueOf(pane.Valid), room.Get<Lockwork.Engine.Rendering.SpriteRenderer>($"Sketch{pane.Name}").Color);
        }
    }

    /// <summary>
    /// The flag selects the cycle: Yellow goes to Red on a flower pane but to Purple on another, so
    /// both arguments are needed to predict a step.
    /// </summary>
    [Theory]
    [InlineData(Colors.Purple, true, Colors.Yellow)]
    [InlineData(Colors.Yellow, true, Colors.Red)]
    [InlineData(Colors.Green, true, Colors.Yellow)]
    [InlineData(Colors.Greeny, false, Colors.Purple)]
    [InlineData(Colors.Yellow, false, Colors.Purple)]
    [InlineData(Colors.Green, false, Colors.Purple)]
    [InlineData(Colors.Blue, false, Colors.Pink)]
    public void Panes_cycle_through_their_own_colours(Colors from, bool isFlower, Colors next) =>
        Assert.Equal(next, NextColor(from, isFlower));

    [Fact]
    public void Taps_after_the_glass_is_right_change_nothing()
    {
        using var room = new RoomPlay().Enter(Location051.Id);
        TapTimes(room, "FlowerLeft", 2);
        TapTimes(room, "FlowerRight", 2);
        TapTimes(room, "MiddleLeft", 3);
        TapTimes(room, "BottomLeft", 1);
        TapTimes(room, "BottomRight", 2);
        room.Wait(0.35);

        // The glass is already complete, so this tap must neither move the pane off Blue nor raise
        // the count to 11.
        room.Tap("MiddleRight");
        Assert.Equal(Colors.Blue, Pane(room, "MiddleRight").currentColor);
        Assert.Equal(10, room.Sounds.Count(s => s == "Tap"));
    }

    private static void TapTimes(RoomPlay room, string pane, int times)
    {
        for (var i = 0; i < times; i++)
        {
            room.Tap(pane);
        }
    }

    private static Level051GlassPart Pane(RoomPlay room, string name) => room.Get<Level051GlassPart>(name);
}
