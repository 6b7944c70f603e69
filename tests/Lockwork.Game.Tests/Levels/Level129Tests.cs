/*
 * Plays a room where jellyfish are tapped in a fixed chain and the links between neighbours light
 * up. The first test taps the whole chain and waits for the swarm to rise. The second checks the
 * sleep at the start and the two wrong taps: a bad first jellyfish, and one that does not
 * neighbour the last. Both step past the two-second sleep before tapping, because the colliders
 * are off until then.
 */
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level129;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level129Tests
{
    [Fact]
    [Playthrough(Location129.Id)]
    public void Jellyfish_tapped_along_the_tracks_from_the_pink_one_light_every_link_and_rise()
    {
        using var room = new RoomPlay().Enter(Location129.Id);
        room.Shot("start");
        var field = room.Get<Level129ConnectingsController>("Swarm");
        room.StepToAge(2.1);

        for (var i = 0; i < Location129.Chain.Length; i++)
        {
            room.Tap(Location129.Chain[i]);
            room.Wait(0.35);
            Assert.True(room.Get<Level129Medusa>(Location129.Chain[i]).isActive);
            // A link needs two lit jellyfish, so the first tap lights none: at i = 4 five
            // jellyfish are active and four links.
            Assert.Equal(i, field.connectings.Count(link => link.IsActive));
            if (i == 4)
            {
                room.Shot("midway");
            }
        }

        Assert.Equal("Level129/jelly_start", room.Get<SpriteRenderer>(Location129.Chain[0]).Sprite);
        // Once the chain is complete the colliders go off, so the jellyfish take no taps while the
        // swarm rises.
        Assert.All(field.medusas, medusa => Assert.False(medusa.GetComponent<Collider2D>()!.Enabled));
        room.Wait(1.6);
        Assert.Equal(8f, room.Find("Swarm").LocalPosition.Y, 3);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void Jellyfish_sleep_for_two_seconds_and_a_wrong_tap_resets_the_field()
    {
        using var room = new RoomPlay().Enter(Location129.Id);
        var field = room.Get<Level129ConnectingsController>("Swarm");
        Assert.False(room.Get<Collider2D>("Medusa5").Enabled);
        room.StepToAge(2.1);

        // Not the start one while there is no chain.
        room.Tap("Medusa0");
        Assert.Equal("Error", room.Sounds[^1]);
        // The wrong jellyfish shows the lit sprite for a moment and then goes back to the plain
        // one, without becoming active.
        Assert.Equal("Level129/jelly_lit", room.Get<SpriteRenderer>("Medusa0").Sprite);
        room.Wait(0.3);
        Assert.Equal("Level129/jelly", room.Get<SpriteRenderer>("Medusa0").Sprite);
        Assert.False(room.Get<Level129Medusa>("Medusa0").isActive);

        // A chain of three, then a jellyfish that does not neighbour the last.
        foreach (var name in Location129.Chain.Take(3))
        {
            // These taps follow one another without a wait, so a tap must count while the previous
            // link is still lighting.
            room.Tap(name);
        }

        room.Wait(0.35);
        Assert.Equal(2, field.connectings.Count(link => link.IsActive));
        room.Tap("Medusa7");
        Assert.Equal("Error", room.Sounds[^1]);
        // The reset takes time, so the state is read after a wait: no active jellyfish, no lit
        // link, and a count of 8 although three had been tapped.
        room.Wait(0.6);
        Assert.Null(field.GetActiveMedusa());
        Assert.Equal(8, field.medusasCount);
        Assert.All(field.connectings, link => Assert.False(link.IsActive));
        Assert.All(field.medusas, medusa => Assert.False(medusa.isActive));
        room.ExpectUnsolved();
    }
}
