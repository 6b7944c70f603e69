/*
 * Solves the two-code coin room and checks that the accepted code depends on the face the disk
 * shows. Laying the disk in the socket shows the sun, lights the gold coins and reveals the
 * keypad. The sun code hides the keypad and enables the disk's collider. A tap then turns the disk
 * to the moon and the silver coins, whose code ends the level.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level149;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level149Tests
{
    [Fact]
    [Playthrough(Location149.Id)]
    public void The_sun_code_then_the_moon_code_read_off_the_shining_coins_open_the_door()
    {
        using var play = new RoomPlay().Enter(Location149.Id);
        play.Shot("start");
        Assert.Equal(0f, play.AlphaOf("Keypad"));
        Assert.False(play.Get<Collider2D>("Keypad").Enabled);
        Assert.Equal(1, play.OpenStars);

        play.Drag("Disk", "Socket");
        play.Wait(0.6);
        Assert.True(play.Find("TopDisk").ActiveSelf);
        Assert.Equal("Level149/disk_sun", play.Get<Engine.Rendering.SpriteRenderer>("TopDisk").Sprite);
        AssertLit(play, Level149CoinColor.Gold);
        Assert.Equal(1f, play.AlphaOf("Keypad"));
        Assert.Equal(1, play.OpenStars);

        play.Tap("Keypad");
        // Opening the keypad brings the star count to 0, yet it is back at 1 after the sun code,
        // with the moon stage still to play.
        Assert.Equal(0, play.OpenStars);
        play.Wait(0.6);
        play.Type(Location149.SunCode);
        play.Wait(1.5);
        play.ExpectUnsolved();
        Assert.Equal(0f, play.AlphaOf("Keypad"));
        Assert.False(play.Get<Collider2D>("Keypad").Enabled);
        Assert.True(play.Get<Collider2D>("TopDisk").Enabled);
        Assert.Equal(1, play.OpenStars);
        play.Shot("midway");

        play.Tap("TopDisk");
        play.Wait(1.2);
        Assert.Equal("Level149/disk_moon", play.Get<Engine.Rendering.SpriteRenderer>("TopDisk").Sprite);
        AssertLit(play, Level149CoinColor.Silver);
        Assert.Equal(1f, play.AlphaOf("Keypad"));
        Assert.Equal(1, play.OpenStars);
        play.Shot("moon");

        play.Tap("Keypad");
        play.Wait(0.6);
        play.Type(Location149.MoonCode);
        play.ExpectSolved();
        play.RoomShot("solved");
    }

    [Fact]
    public void The_moon_code_is_refused_while_the_disk_shows_the_sun()
    {
        using var play = new RoomPlay().Enter(Location149.Id);
        play.Drag("Disk", "Socket");
        play.Wait(0.6);
        play.Tap("Keypad");
        play.Wait(0.6);
        play.Type(Location149.MoonCode);
        play.Wait(1.5);
        Assert.Contains("Error", play.Sounds);
        // A refused code leaves the disk locked on the sun, so the moon side cannot be reached
        // without the sun code.
        Assert.False(play.Get<Collider2D>("TopDisk").Enabled);
        play.ExpectUnsolved();
    }

    private static void AssertLit(RoomPlay play, Level149CoinColor color)
    {
        // Coins of the given colour must be at exactly 1 and the rest at exactly 0, so call this
        // only after the fades have ended. Coins[0] is the node Coin1.
        for (var i = 0; i < Location149.Coins.Length; i++)
        {
            var expected = Location149.Coins[i].Color == color ? 1f : 0f;
            Assert.Equal(expected, play.AlphaOf($"Coin{i + 1}/Light"));
        }
    }
}
