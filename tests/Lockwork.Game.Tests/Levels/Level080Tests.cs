/*
 * Plays the pocket room, where a lever decides which of two pockets a swipe can open, and each
 * pocket holds half of a key. With the lever down, as it starts, DownPocket opens to the left;
 * with it up, TopPocket opens upwards. The joined key then opens the lock box, whose cover must be
 * swiped off first, and a rating prompt has to be closed before the room counts as solved. The
 * other tests check a lever set the wrong way and when the lever stops working.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level080;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level080Tests
{
    [Fact]
    [Playthrough(Location080.Id)]
    public void The_halves_from_both_pockets_make_the_key_that_opens_the_lock_box_after_the_rating_prompt()
    {
        using var room = new RoomPlay().Enter(Location080.Id);
        var lever = room.Get<Level080Lever>("Switch");
        room.Shot("start");

        Swipe(room, "DownPocket", -1f, 0f);
        Assert.True(room.Get<Level080DownPocket>("DownPocket").IsOpened);
        Assert.Equal(1f, room.AlphaOf("OpenPocket"));
        Assert.True(room.Get<Collider2D>("KeyBow").Enabled);

        // The lever starts down, so one tap puts it up, as the other pocket requires.
        room.Tap("Switch");
        room.Wait(0.3);
        Assert.False(lever.isDown);
        Assert.Equal(0.25f, room.Find("Handle").LocalPosition.Y, 1e-3f);

        Swipe(room, "TopPocket", 0f, 1f);
        Assert.Contains("Saw", room.Sounds);
        Assert.Equal(0.8f, room.Find("Patch").LocalPosition.Y, 1e-3f);
        Assert.True(room.Get<Collider2D>("KeyBit").Enabled);
        // With both pockets open the switch has done its work, and its collider goes off.
        Assert.False(room.Get<Collider2D>("Switch").Enabled);
        room.Shot("midway");

        // The place is noted before the halves are joined, because the full key must appear where
        // the bow lay.
        var bowAt = room.Find("KeyBow").Position;
        room.Drag("KeyBit", onto: "KeyBow");
        room.Wait(0.1);
        var key = room.Find("FullKey");
        Assert.Equal(bowAt.X, key.Position.X, 1e-3f);
        Assert.Equal(bowAt.Y, key.Position.Y, 1e-3f);

        // Tried with the cover still on: no Unlock may sound, and the key must remain usable for
        // the second attempt below.
        room.Drag("FullKey", onto: "LockCover");
        room.Wait(0.6);
        Assert.DoesNotContain("Unlock", room.Sounds);

        Swipe(room, "LockCover", 0f, -1f);
        Assert.Contains("Magic", room.Sounds);
        Assert.Equal(1f, room.AlphaOf("Keyhole"));

        room.Drag("FullKey", onto: "LockCover");
        Assert.Contains("Unlock", room.Sounds);
        room.Wait(0.8);
        Assert.Equal(0f, room.AlphaOf("Chains"));
        Assert.Equal(0, room.OpenStars);
        // The prompt comes up after the box has opened, so it must be closed before the solved
        // check.
        RatingPrompt.Close(room);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_pocket_swiped_with_the_switch_the_wrong_way_stays_shut()
    {
        using var room = new RoomPlay().Enter(Location080.Id);

        // Each pocket is tried in the lever position that suits the other: the top one with the
        // lever down, then the lower one with it up.
        Swipe(room, "TopPocket", 0f, 1f);
        room.Tap("Switch");
        room.Wait(0.3);
        Swipe(room, "DownPocket", -1f, 0f);

        Assert.False(room.Get<Level080TopPocket>("TopPocket").IsOpened);
        Assert.False(room.Get<Level080DownPocket>("DownPocket").IsOpened);
        Assert.Equal(3, room.Sounds.Count(sound => sound == "Tap")); // two swipes and the switch
        Assert.DoesNotContain("Saw", room.Sounds);
    }

    [Fact]
    public void The_switch_toggles_freely_until_both_pockets_are_open()
    {
        using var room = new RoomPlay().Enter(Location080.Id);
        var lever = room.Get<Level080Lever>("Switch");

        Swipe(room, "DownPocket", -1f, 0f);
        // Two taps bring the lever back down, which shows that it still moves both ways with one
        // pocket open.
        room.Tap("Switch");
        room.Tap("Switch");
        room.Wait(0.3);
        Assert.True(lever.isDown);
        // keyPart1 is still empty here because the top pocket is shut; it holds KeyBit once that
        // pocket has been opened.
        Assert.Null(room.Get<Level080Lever>("Switch").keyPart1.obj);

        room.Tap("Switch");
        room.Wait(0.3);
        Swipe(room, "TopPocket", 0f, 1f);
        // Both pockets are open now, so this tap must not move the lever, and isDown stays false.
        room.Tap("Switch");
        Assert.False(lever.isDown);
        Assert.Same(room.Find("KeyBit"), lever.keyPart1.obj);
    }

    /// <summary>
    /// The direction is x to the right and y up, so (-1, 0) swipes left. The wait lets the pocket
    /// or cover finish moving before the caller checks it.
    /// </summary>
    private static void Swipe(RoomPlay room, string name, float x, float y)
    {
        room.Host.Swipe(room.Find(name), new Vector2(x, y));
        room.Wait(0.5);
    }
}
