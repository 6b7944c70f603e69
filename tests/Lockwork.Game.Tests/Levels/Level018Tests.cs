/*
 * Plays room 18, a chain in which water fills a bucket, the bucket revives a flower and the flower
 * gives up the key. The filling starts only when the valve is open and the bucket stands under the
 * tap, in whichever order these happen, and the tests try both orders. Progress is read from
 * alphas and colliders after waits matched to the stages. A third test drops the bucket in the
 * wrong place and expects it back.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level018Tests
{
    /// <summary>From both the valve and the bucket being done to the full bucket back where the empty one stood.</summary>
    private const double FillSeconds = 1 + 1.8 + 0.5 + 0.5 + 0.5 + 0.1;

    [Fact]
    [Playthrough(18)]
    public void The_bucket_filled_at_the_tap_waters_the_flower_which_blooms_on_the_key()
    {
        using var play = new RoomPlay().Enter(18);
        // Taken before the bucket is used, because its node is gone from the room later and the
        // full bucket is compared with this place.
        var looseBucketAt = play.Find("EmptyBucket").Position;
        Assert.Equal(4, play.OpenStars);
        play.Shot("start");

        play.Tap("Valve");
        Assert.Contains("Water2", play.Sounds);
        Assert.False(play.Get<Collider2D>("Valve").Enabled);
        play.Wait(0.5);
        Assert.Equal(1f, play.AlphaOf("Water"));
        Assert.Equal(0f, play.AlphaOf("FullBucket"));

        play.Drag("EmptyBucket", onto: "Water");
        play.Wait(0.3);
        // The loose bucket is removed from the room's tree, not just hidden; BucketUnderTap is
        // shown in its stead.
        Assert.Null(play.Room.Node.FindDeep("EmptyBucket"));
        Assert.Equal(1f, play.AlphaOf("BucketUnderTap"));
        play.Wait(FillSeconds);
        Assert.Contains("Spell", play.Sounds);
        Assert.Equal(0f, play.AlphaOf("Water"));
        Assert.Equal(looseBucketAt, play.Find("FullBucket").Position);
        Assert.True(play.Get<Collider2D>("FullBucket").Enabled);
        Assert.Equal(3, play.OpenStars);
        play.Shot("midway");

        play.Drag("FullBucket", onto: "Flower");
        // The flower stops taking drops at once, before the 2.9 seconds of the following stages
        // have run.
        Assert.False(play.Get<Collider2D>("Flower").Enabled);
        play.Wait(0.5 + 0.8 + 1.6);
        Assert.Equal(1f, play.AlphaOf("FreshFlower"));
        Assert.True(play.Get<Collider2D>("Key").Enabled);
        play.Wait(1);
        Assert.Equal(1f, play.AlphaOf("SmilingMask"));
        Assert.Equal(0f, play.AlphaOf("SadMask"));

        play.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", play.Sounds);
        Assert.False(play.Get<Collider2D>("Door").Enabled);
        Assert.Equal(0, play.OpenStars);
        play.ExpectSolved();
        play.Wait(1.5);
        Assert.Equal(1f, play.AlphaOf("OpenDoor"));
        play.RoomShot("solved");
    }

    [Fact]
    public void The_bucket_placed_before_the_valve_is_opened_fills_only_once_the_water_runs()
    {
        using var play = new RoomPlay().Enter(18);

        play.Drag("EmptyBucket", onto: "Water");
        // A whole filling time passes with the valve shut, which shows that placing the bucket
        // does not start the filling by itself.
        play.Wait(FillSeconds);
        Assert.Equal(0f, play.AlphaOf("FullBucket"));
        Assert.Equal(1f, play.AlphaOf("BucketUnderTap"));

        play.Tap("Valve");
        play.Wait(1.5);
        // At 1.5 seconds the full bucket is partly faded in. The wide range proves that the
        // filling began with the valve without tying the test to an exact alpha.
        Assert.InRange(play.AlphaOf("FullBucket"), 0.05f, 0.95f);
        play.Wait(FillSeconds);
        Assert.True(play.Get<Collider2D>("FullBucket").Enabled);
    }

    [Fact]
    public void The_empty_bucket_dropped_away_from_the_tap_goes_back()
    {
        using var play = new RoomPlay().Enter(18);
        var bucket = play.Get<Entity>("EmptyBucket");

        play.DragBy("EmptyBucket", 1.2f, 0f);
        play.Wait(0.6);

        // The return is a glide, hence the wait; afterwards the position must equal the stored
        // start exactly.
        Assert.Equal(bucket.startPosition, bucket.Node.Position);
        Assert.Equal(0f, play.AlphaOf("BucketUnderTap"));
    }
}
