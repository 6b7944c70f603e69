/*
 * Plays room 114, a chain in which each step unlocks the next. Hanging the bucket enables the
 * lever, the lever fetches a full bucket, and four buckets poured into the tube bring up the ball.
 * Two taps break the ball and free the key for the lock. The tests follow the chain through
 * colliders, which tell what can be used, and sprite names, which tell what state a thing is in.
 * FillBucket does one turn of the lever.
 */
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level114Tests
{
    [Fact]
    [Playthrough(114)]
    public void The_player_hangs_the_bucket_pours_four_buckets_into_the_tube_and_breaks_the_ball_for_the_key()
    {
        using var room = new RoomPlay().Enter(114);
        Assert.Equal(4, room.OpenStars);
        Assert.False(room.Get<Collider2D>("Lever").Enabled);
        room.Shot("start");

        room.Drag("LooseBucket", onto: "Well");
        room.Wait(0.7);
        Assert.Equal("HitWood", room.Sounds[^1]);
        Assert.Equal(1f, room.AlphaOf("Bucket"), 3);
        Assert.True(room.Get<Collider2D>("Lever").Enabled);
        // OpenStars rises here from 4 to 5 and later falls to 2, so it cannot be taken as a count
        // that only goes down.
        Assert.Equal(5, room.OpenStars);

        for (var bucket = 1; bucket <= 4; bucket++)
        {
            FillBucket(room);
            Assert.Equal("Level114/bucket_full", room.Get<SpriteRenderer>("Bucket").Sprite);
            room.Drag("Bucket", onto: "Tube");
            // Allows for the pouring and for the bucket to be back and empty, which the next turn
            // of the lever needs.
            room.Wait(2.5);
            Assert.Equal("Level114/bucket_empty", room.Get<SpriteRenderer>("Bucket").Sprite);
            if (bucket == 2)
            {
                room.Shot("midway");
            }

            if (bucket < 4)
            {
                // After one, two or three buckets the ball must still be out of reach; the fourth
                // is checked below the loop.
                Assert.False(room.Get<Collider2D>("Ball").Enabled);
            }
        }

        Assert.All(Enumerable.Range(0, 7), part => Assert.Equal(1f, room.AlphaOf($"Water{part}"), 3));
        // The water is in place before the ball is ready, so the ball's collider needs this
        // further second.
        room.Wait(1);
        Assert.True(room.Get<Collider2D>("Ball").Enabled);
        // With the tube full the lever is switched off, so no fifth bucket can be drawn.
        Assert.False(room.Get<Collider2D>("Lever").Enabled);
        Assert.Equal(2, room.OpenStars);
        room.Shot("ball_out");

        room.Tap("Ball");
        room.Wait(0.2);
        Assert.Equal("Level114/ball_cracked", room.Get<SpriteRenderer>("Ball").Sprite);
        // The first tap only cracks the ball, and the key stays locked in until the second.
        Assert.False(room.Get<Collider2D>("Key").Enabled);
        room.Tap("Ball");
        room.Wait(0.2);
        Assert.Equal("Level114/ball_broken", room.Get<SpriteRenderer>("Ball").Sprite);
        Assert.Equal(1f, room.AlphaOf("Key"), 3);

        room.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", room.Sounds);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void The_lever_is_ignored_while_a_full_bucket_waits()
    {
        using var room = new RoomPlay().Enter(114);
        room.Drag("LooseBucket", onto: "Well");
        room.Wait(0.7);

        room.Tap("Lever");
        room.Wait(0.5);
        // Comes half a second into the first trip, while the bucket is still on its way.
        room.Tap("Lever");
        room.Wait(3.5);
        // Comes 4 s after the first tap, when the full bucket hangs ready. With the tap during the
        // trip that makes three, yet Tap and Water are heard once.
        room.Tap("Lever");
        room.Wait(1);

        Assert.Single(room.Sounds, sound => sound == "Tap");
        Assert.Single(room.Sounds, sound => sound == "Water");
        // The bucket is still at the top, so the last tap did not send it down.
        Assert.Equal(0f, room.Find("Bucket").LocalPosition.Y, 3);
    }

    /// <summary>Turns the crank and waits until the full bucket is up and can be carried.</summary>
    private static void FillBucket(RoomPlay room)
    {
        room.Tap("Lever");
        // The round trip takes most of these 3.9 s. The bucket's collider comes on only at the
        // end, and a drag to the tube before that would find nothing to take.
        room.Wait(3.9);
        Assert.True(room.Get<Collider2D>("Bucket").Enabled);
    }
}
