/*
 * Plays room 19, where tapping birds in the right order drops a padlock. The tests spell a tune as
 * letters, and Sing turns each letter into a tap followed by a wait long enough for the song to
 * end. They cover the correct tune, a wrong note that resets the progress, and a repeated tap that
 * must not count as a note.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level019;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level019Tests
{
    /// <summary>
    /// Must be at least as long as one song, because a bird tapped while it is still singing adds
    /// no note.
    /// </summary>
    private const double SongSeconds = 1.25;

    /// <summary>
    /// A letter missing from this map makes Sing throw.
    /// </summary>
    private static readonly Dictionary<char, string> BirdOf = new() { ['R'] = "RedBird", ['B'] = "BlueBird", ['Y'] = "YellowBird", ['G'] = "GreenBird" };

    [Fact]
    [Playthrough(19)]
    public void The_birds_sung_in_the_order_of_the_notes_drop_the_padlock()
    {
        using var play = new RoomPlay().Enter(19);
        Assert.Equal(4, play.OpenStars);
        play.Shot("start");

        play.Tap("YellowBird");
        play.Wait(0.3);
        Assert.True(play.AlphaOf("YellowBird/Singing") > 0.5f);
        play.Wait(SongSeconds);
        Assert.Equal(1f, play.AlphaOf("YellowBird/Silent"));
        Sing(play, "BR");
        play.Shot("midway");
        // With the first tap and "BR" this completes Y, B, R, G, B: five notes from four birds, as
        // the blue one sings twice.
        Sing(play, "GB");

        Assert.Equal(["Bird", "Bird", "Bird", "Bird", "Bird", "Unlock"], play.Sounds);
        Assert.Equal(0, play.OpenStars);
        Assert.False(play.Get<Collider2D>("RedBird").Enabled);
        play.ExpectSolved();
        Assert.Equal(0f, play.AlphaOf("Padlock"));
        play.RoomShot("solved");
    }

    [Fact]
    public void A_wrong_bird_sounds_the_error_and_the_tune_starts_over()
    {
        using var play = new RoomPlay().Enter(19);

        // Y and B are right, but the third note should be R, so G brings the error. The whole tune
        // must then work from its first note, which it could not if the two good notes were still
        // counted.
        Sing(play, "YBG");
        Assert.Equal("Error", play.Sounds[^1]);
        Sing(play, Location019.Tune);

        play.ExpectSolved();
    }

    [Fact]
    public void A_bird_touched_again_while_it_still_sings_adds_nothing_and_the_tune_plays_muted()
    {
        using var play = new RoomPlay().Enter(19);
        play.Game.Audio.Mute();

        play.Tap("YellowBird");
        play.Wait(0.5);
        play.Tap("YellowBird");
        play.Wait(SongSeconds);

        // A second Y would have been wrong and started the tune over: "BRGB" finishes it only if it was ignored.
        Sing(play, "BRGB");
        // Muting must keep the song out of the played sounds while the notes still count.
        Assert.DoesNotContain(play.Host.Audio.Played, p => p.Name == "Bird");
        play.ExpectSolved();
    }

    private static void Sing(RoomPlay play, string tune)
    {
        foreach (var symbol in tune)
        {
            play.Tap(BirdOf[symbol]);
            play.Wait(SongSeconds);
        }
    }
}
