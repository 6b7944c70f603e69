/*
 * Checks a pick that breaks a panel and four rocks, which hold two chains across the way to the
 * lock. Rock1 and Rock2 hold Chain, Rock3 and Rock4 hold Chain2, and a chain vanishes only when
 * both of its rocks are broken. The Hit helper delivers every blow and waits for the pick to come
 * back, so blows never overlap. The pick itself disappears once the panel and the rocks are all
 * broken.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level099;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level099Tests
{
    [Fact]
    [Playthrough(Location099.Id)]
    public void The_pick_breaks_the_panel_and_all_four_rocks_then_the_key_opens_the_lock()
    {
        using var room = new RoomPlay().Enter(Location099.Id);
        var key = room.Find("Key");
        room.Shot("start");
        Assert.False(key.GetComponent<Collider2D>()!.Enabled);

        Hit(room, "SecretPanel");
        Assert.True(room.Get<Level099SecretPanel>("SecretPanel").IsBroken);
        Assert.True(key.GetComponent<Collider2D>()!.Enabled);
        // The whole sound list is compared, so the first blow may add nothing beyond these two
        // sounds.
        Assert.Equal(["Blow", "Iron"], room.Sounds);

        // Breaking one rock of each pair leaves both chains hanging from Rock2 and Rock3, so the
        // key must still fail at the lock.
        Hit(room, "Rock1");
        Hit(room, "Rock4");
        room.Shot("midway");
        room.Drag("Key", onto: "Lock");
        room.Wait(0.6);
        Assert.False(key.IsDestroyed);
        room.ExpectUnsolved();

        Hit(room, "Rock2");
        Hit(room, "Rock3");
        Assert.Equal(0f, room.AlphaOf("Chain"));
        Assert.Equal(0f, room.AlphaOf("Chain2"));
        Assert.DoesNotContain(room.Room.Node.SelfAndDescendants(), node => node.Name == "Pick");

        room.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", room.Sounds);
        room.ExpectSolved();
        Assert.Equal(1, room.OpenStars);
        room.RoomShot("solved");
    }

    /// <summary>
    /// Each row names the broken rock, its chain and the resting pose. With Rock2 gone, Chain hangs
    /// at 0 degrees on the left; with Rock1 gone, it hangs at 100 degrees near the middle. Chain2
    /// mirrors the angle and the side position.
    /// </summary>
    [Theory]
    [InlineData("Rock2", "Chain", 0f, -1.85f, -0.2f)]
    [InlineData("Rock1", "Chain", 100f, 0.06f, -1.35f)]
    [InlineData("Rock4", "Chain2", 0f, 1.85f, -0.2f)]
    [InlineData("Rock3", "Chain2", -100f, 0.06f, -1.35f)]
    public void A_chain_swings_from_the_rock_still_holding_it(string rock, string chainName, float degrees, float x, float y)
    {
        using var room = new RoomPlay().Enter(Location099.Id);

        Hit(room, rock);

        var chain = room.Find(chainName);
        Assert.Equal(degrees, chain.LocalRotation.Z, 0.01f);
        Assert.Equal(new Vector3(x, y, -0.02f), chain.LocalPosition);
        Assert.Equal(Level099RocksController.HangingScaleY, chain.LocalScale.Y, 1e-4f);
        Assert.Equal(1f, room.AlphaOf(chainName));
    }

    [Fact]
    public void The_pick_stays_until_the_panel_is_broken_too_and_a_broken_rock_only_sends_it_back()
    {
        using var room = new RoomPlay().Enter(Location099.Id);
        var rock = room.Get<Level099FlyRock>("Rock1");
        // The spot is saved before the blow because a broken rock is moved away, to local (-4, 0,
        // 0).
        var rockSpot = rock.Node.Position;
        foreach (var name in new[] { "Rock1", "Rock2", "Rock3", "Rock4" })
        {
            Hit(room, name);
        }

        Assert.Equal(new Vector3(-4f, 0f, 0f), rock.Node.LocalPosition);
        var sounds = room.Sounds.Count;
        room.Host.Drag(room.Find("Pick"), rockSpot);
        room.Wait(0.6);
        // An unchanged sound count shows that the old spot no longer takes a blow, and the pick
        // survives because the panel is still whole.
        Assert.Equal(sounds, room.Sounds.Count);
        Assert.False(room.Find("Pick").IsDestroyed);

        Hit(room, "SecretPanel");
        Assert.DoesNotContain(room.Room.Node.SelfAndDescendants(), node => node.Name == "Pick");
    }

    /// <summary>Swings the pick at a target and waits for the blow to settle and the pick to return.</summary>
    private static void Hit(RoomPlay room, string target)
    {
        room.Drag("Pick", onto: target);
        room.Wait(1);
    }
}
