/*
 * Follows a potion recipe in a mortar whose state counts the steps done. The patch is torn to free
 * the vial, the branch goes in (1), the pestle crushes it (2), the vial is poured (3) and the
 * pestle is used again. Tapping the finished mortar sways the room and enables the door, which a
 * tap then breaks. The second test tries steps out of order.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level057;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level057Tests
{
    [Fact]
    [Playthrough(Location057.Id)]
    public void The_recipe_brews_a_potion_that_sways_the_room_and_the_door_breaks_open()
    {
        using var room = new RoomPlay().Enter(Location057.Id);
        var mortar = room.Get<Level057Mortar>("Mortar");
        room.Shot("start");

        room.Tap("Patch");
        room.Wait(0.6);
        Assert.Contains("CottonRip", room.Sounds);
        Assert.True(room.Get<Collider2D>("Vial").Enabled);

        room.Drag("Branch", onto: "Mortar");
        room.Wait(0.4);
        Assert.Equal(1, mortar.mortarState);
        Assert.Equal(1f, room.AlphaOf("BranchInside"));
        // With a branch to crush, the mortar becomes the pestle's drop target. After the crush the
        // target is null again.
        Assert.Same(mortar.Node, mortar.pestle.obj);

        room.Drag("Pestle", onto: "Mortar");
        room.Wait(0.6);
        Assert.Equal(2, mortar.mortarState);
        Assert.Equal(0.35f, room.Find("BranchWrapper").LocalScale.Y, 1e-3f);
        Assert.Null(mortar.pestle.obj);

        room.Drag("Vial", onto: "Mortar");
        room.Wait(0.6);
        Assert.Equal(3, mortar.mortarState);
        Assert.Equal(1f, room.AlphaOf("Potion"));
        Assert.Contains("Water2", room.Sounds);

        // The second grind lifts the potion into view and uses up the pestle, which is destroyed.
        room.Drag("Pestle", onto: "Mortar");
        room.Wait(0.6);
        Assert.Equal(0.35f, room.Find("Potion").LocalPosition.Y, 1e-3f);
        Assert.True(mortar.pestle.Node.IsDestroyed);
        room.Shot("midway");

        room.Tap("Mortar");
        Assert.Contains("Wind", room.Sounds);
        // The sway must end before the door is tapped: by now its collider is on and the room's
        // rotation is back at 0.
        room.Wait(1.2);
        Assert.True(room.Get<Collider2D>("Door").Enabled);
        Assert.Equal(0f, room.Room.Node.LocalRotation.Z, 1e-3f);

        room.Tap("Door");
        Assert.Contains("AxeHit", room.Sounds);
        Assert.False(mortar.Node.ActiveSelf);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void The_vial_glides_back_before_the_branch_is_crushed_and_the_mortar_ignores_taps_until_the_potion_is_ready()
    {
        using var room = new RoomPlay().Enter(Location057.Id);
        var mortar = room.Get<Level057Mortar>("Mortar");
        var vial = room.Find("Vial");
        var start = vial.Position;

        room.Tap("Patch");
        room.Wait(0.6);
        room.Drag("Branch", onto: "Mortar");
        room.Wait(0.4);
        // The mortar is at state 1 and the vial counts only from state 2, so it is refused and
        // returns to its exact starting place, ready for later use.
        room.Drag("Vial", onto: "Mortar");
        room.Wait(0.7);

        Assert.False(vial.IsDestroyed);
        Assert.Equal(start, vial.Position);
        Assert.Equal(1, mortar.mortarState);

        // Neither tap may do anything yet, which the missing sounds and the clear blur confirm.
        room.Tap("Mortar");
        room.Tap("Door");
        room.Wait(1.2);
        Assert.DoesNotContain("Wind", room.Sounds);
        Assert.DoesNotContain("AxeHit", room.Sounds);
        Assert.Equal(0f, room.AlphaOf("Blur"));
        room.ExpectUnsolved();
    }
}
