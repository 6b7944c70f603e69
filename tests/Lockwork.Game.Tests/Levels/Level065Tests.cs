/*
 * Tests a chain of tools: tongs fetch a pot from the oven, a hammer breaks it, and the key it held
 * opens the lock. Progress shows in colliders being enabled and in the hammer receiving its
 * target, so the first test checks those before it drags on. The other two drop a tool where it
 * has no use and expect the room to return to its resting state.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level065;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level065Tests
{
    [Fact]
    [Playthrough(Location065.Id)]
    public void The_tongs_pull_the_pot_from_the_oven_the_hammer_breaks_it_and_its_key_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location065.Id);
        var pot = room.Find("Pot");
        Assert.Equal(4, room.OpenStars);
        Assert.False(pot.GetComponent<Collider2D>()!.Enabled);
        room.Shot("start");

        room.Drag("Tongs", onto: "Pot");
        room.Wait(0.5);
        Assert.Equal(1f, room.AlphaOf("TongsOnOven"));
        Assert.True(pot.GetComponent<Collider2D>()!.Enabled);

        // Kept before the pull, because the fall is measured from it: the pot must end 2.1 lower
        // than it stood in the oven.
        var ovenY = pot.Position.Y;
        // The grip is taken at the middle of the tongs, right of the pot's foot.
        room.DragBy("Pot", Location065.PullDistance + 0.9f, 0f);
        room.Wait(1.2);
        Assert.Equal(ovenY - 2.1f, pot.Position.Y, 1e-3f);
        Assert.Equal(0f, room.AlphaOf("TongsOnOven"));
        Assert.Contains("HitWood", room.Sounds);
        // The hammer's Entity gets the pot as its obj once the pot has fallen; before that obj is
        // null, and a drop on the pot just sends the hammer back.
        Assert.Same(pot, room.Get<Entity>("Hammer").obj);
        room.Shot("midway");

        room.Drag("Hammer", onto: "Pot");
        // One Blow and one Glass, in that order; the filter leaves out the other sounds of the
        // room.
        Assert.Equal(["Blow", "Glass"], room.Sounds.Where(s => s is "Blow" or "Glass"));
        room.Wait(0.5);
        Assert.Equal(1f, room.AlphaOf("BrokenPot"));
        Assert.Equal(0f, room.AlphaOf("Pot"));
        Assert.True(room.Get<Collider2D>("Key").Enabled);

        room.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", room.Sounds);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void Tongs_dropped_elsewhere_bring_their_shadow_and_hint_back()
    {
        using var room = new RoomPlay().Enter(Location065.Id);
        // Taken before the drag, which lowers the count by one at once. A second later the count
        // and the shadow must both be back, so a failed drop leaves no progress behind.
        var open = room.OpenStars;

        room.DragBy("Tongs", -0.5f, 0.8f);
        Assert.Equal(open - 1, room.OpenStars);
        Assert.Equal(0f, room.AlphaOf("TongsShadow"));
        room.Wait(1);

        Assert.Equal(1f, room.AlphaOf("TongsShadow"));
        Assert.Equal(open, room.OpenStars);
        room.ExpectUnsolved();
    }

    [Fact]
    public void The_hammer_has_no_target_until_the_pot_has_fallen()
    {
        using var room = new RoomPlay().Enter(Location065.Id);
        var hammer = room.Find("Hammer");
        var shelf = hammer.Position;

        room.Drag("Hammer", onto: "Pot");
        room.Wait(1);

        Assert.Equal(shelf, hammer.Position);
        Assert.Null(hammer.GetComponent<Entity>()!.obj);
        Assert.DoesNotContain("Blow", room.Sounds);
        Assert.Equal(1f, room.AlphaOf("HammerShadow"));
    }
}
