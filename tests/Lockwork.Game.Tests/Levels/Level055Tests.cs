/*
 * Tests a room where a music box lights invisible buttons in a tune and the player repeats it. The
 * order is yellow, blue, red, green, red, each button with its own tone. A press sounds at once
 * but is judged about 0.4 s later, and the button takes no taps in between. A wrong press restarts
 * the sequence, and tapping the box replays the tune.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level055;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level055Tests
{
    [Fact]
    [Playthrough(Location055.Id)]
    public void Pressing_the_buttons_in_the_order_the_music_box_lights_them_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location055.Id);
        Assert.All(Location055.Buttons, b => Assert.Equal(0f, room.AlphaOf(b.Name)));
        room.Shot("start");

        // The first note falls at about 1.2 s and the next 0.7 s later. Looking 0.25 s into each
        // note, at 1.45 s and 2.15 s, finds its button lit.
        room.StepToAge(1.45);
        Assert.True(room.AlphaOf("ButtonYellow") > 0.9f);
        Assert.Equal(0f, room.AlphaOf("ButtonRed"));
        room.Shot("midway");
        room.StepToAge(1.2 + 0.7 + 0.25);
        Assert.True(room.AlphaOf("ButtonBlue") > 0.9f);
        room.Wait(3);
        Assert.False(room.Get<Level055MusicBox>("MusicBox").IsPlaying);
        Assert.Equal(["Tone3", "Tone8", "Tone1", "Tone5", "Tone1"], room.Sounds);

        foreach (var name in new[] { "ButtonYellow", "ButtonBlue", "ButtonRed", "ButtonGreen", "ButtonRed" })
        {
            room.Tap(name);
            room.Wait(0.45);
        }

        Assert.DoesNotContain("Error", room.Sounds);
        Assert.All(Location055.Buttons, b => Assert.False(room.Get<Collider2D>(b.Name).Enabled));
        // One star is still open here although the door opens, and this run never taps the music
        // box.
        Assert.Equal(1, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_press_reaches_the_lock_after_0_4_s_and_the_button_ignores_taps_until_then()
    {
        using var room = new RoomPlay().Enter(Location055.Id);
        // Lets the opening tune finish, so that the sounds counted next are its own and Skip can
        // leave them out.
        room.Wait(5);
        var tune = room.Sounds.Count;

        room.Tap("ButtonRed");
        var tapped = room.Age;
        room.Tap("ButtonRed");
        Assert.Equal(["Tap", "Tone1"], room.Sounds.Skip(tune));
        Assert.True(room.Get<Level055Button>("ButtonRed").isActive);

        // The two steps bracket the 0.4 s delay: nothing has been judged at 0.36 s, and the error
        // is there by 0.42 s.
        room.StepToAge(tapped + 0.36);
        Assert.DoesNotContain("Error", room.Sounds);
        room.StepToAge(tapped + 0.42);
        Assert.Equal(["Tap", "Tone1", "Error"], room.Sounds.Skip(tune));
        Assert.False(room.Get<Level055Button>("ButtonRed").isActive);

        // Yellow is the first note, so taking it without a new error shows that the sequence went
        // back to its start.
        room.Tap("ButtonYellow");
        room.Wait(0.45);
        Assert.Equal(["Tap", "Tone1", "Error", "Tap", "Tone3"], room.Sounds.Skip(tune));
        room.ExpectUnsolved();
    }

    [Fact]
    public void The_music_box_replays_the_tune_when_tapped()
    {
        using var room = new RoomPlay().Enter(Location055.Id);
        room.Wait(5);

        room.Tap("MusicBox");
        Assert.True(room.Get<Level055MusicBox>("MusicBox").IsPlaying);
        // A replay has no long lead-in, so yellow is lit after only 0.25 s.
        room.Wait(0.25);
        Assert.True(room.AlphaOf("ButtonYellow") > 0.9f);
        Assert.Equal(4, room.OpenStars);
        room.ExpectUnsolved();
    }
}
