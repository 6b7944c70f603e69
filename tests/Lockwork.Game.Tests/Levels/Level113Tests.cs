/*
 * Plays room 113, where signs have to be tapped in the order moon, sun, leaf, wave. A right sign
 * keeps glowing, while a wrong one sounds Error, puts the glows out and empties the entry. The
 * tests tap through TapSign, which spaces the taps, and judge the result by sounds, opacity and
 * colliders. SignEye has no place in the order and serves as the wrong tap.
 */
using Lockwork.Engine.Physics;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level113Tests
{
    [Fact]
    [Playthrough(113)]
    public void The_player_lights_the_signs_in_the_order_shown_on_the_door()
    {
        using var room = new RoomPlay().Enter(113);
        Assert.Equal(4, room.OpenStars);
        room.Shot("start");

        TapSign(room, "SignMoon");
        TapSign(room, "SignSun");
        Assert.Equal(1f, room.AlphaOf("SignMoon"), 3);
        Assert.Equal(1f, room.AlphaOf("SignSun"), 3);
        room.Shot("midway");

        TapSign(room, "SignLeaf");
        // Three right signs out of four must not open the door.
        room.ExpectUnsolved();
        TapSign(room, "SignWave");
        Assert.Equal(["Tamtam", "Tamtam", "Tamtam", "Tamtam"], room.Sounds.Take(4));
        room.ExpectSolved();
        Assert.All(new[] { "SignMoon", "SignSun", "SignLeaf", "SignWave" }, sign => Assert.Equal(1f, room.AlphaOf(sign), 3));
        // Solving switches the signs off, SignEye too although it was never tapped, so later taps
        // cannot disturb the result.
        Assert.All(new[] { "SignMoon", "SignSun", "SignEye" }, sign => Assert.False(room.Get<Collider2D>(sign).Enabled));
        room.RoomShot("solved");
    }

    [Fact]
    public void A_wrong_sign_puts_out_every_glow_and_the_order_starts_over()
    {
        using var room = new RoomPlay().Enter(113);
        TapSign(room, "SignMoon");
        TapSign(room, "SignSun");
        TapSign(room, "SignEye");

        Assert.Equal("Error", room.Sounds[^1]);
        // The glows fade out after the error, so their opacity is read only when that is over.
        room.Wait(0.35);
        Assert.All(new[] { "SignMoon", "SignSun", "SignEye" }, sign => Assert.Equal(0f, room.AlphaOf(sign), 3));

        // The entry was cleared: the whole order from its start is needed again.
        TapSign(room, "SignLeaf");
        // Leaf is third in the order, so it would have been accepted had moon and sun still
        // counted. Error proves that the entry was emptied, and this tap must leave nothing behind
        // either, as the full order follows directly.
        Assert.Equal("Error", room.Sounds[^1]);
        foreach (var sign in new[] { "SignMoon", "SignSun", "SignLeaf", "SignWave" })
        {
            TapSign(room, sign);
        }

        room.ExpectSolved();
    }

    /// <summary>
    /// The wait of 0.35 s lets a sign's glow settle before the next tap or an opacity check.
    /// </summary>
    private static void TapSign(RoomPlay room, string sign)
    {
        room.Tap(sign);
        room.Wait(0.35);
    }
}
