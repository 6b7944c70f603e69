/*
 * Plays room 112, where a broken bow is mended with an arrow and a coil, picked up and used to hit
 * three targets. The steps depend on one another: both parts make the broken bow tappable, the tap
 * brings up the real bow, and a hit readies the next arrow. Shoot performs one draw and one shot,
 * and the tests then check where bow and arrow ended up. The bow stands on one side for targets to
 * its right and is mirrored on the other for those to its left.
 */
using System.Numerics;
using Lockwork.Engine.Physics;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level112Tests
{
    [Fact]
    [Playthrough(112)]
    public void The_player_mends_the_bow_and_puts_three_arrows_in_three_targets()
    {
        using var room = new RoomPlay().Enter(112);
        Assert.Equal(6, room.OpenStars);
        Assert.False(room.Find("Bow").ActiveInHierarchy);
        room.Shot("start");

        room.Drag("LooseArrow", onto: "BrokenBow");
        room.Wait(0.4);
        Assert.Equal(1f, room.AlphaOf("FloorArrow"), 3);
        // The collider governs the tap that picks the bow up, not the drops: it is still off when
        // the coil is accepted, and comes on once both parts are in.
        Assert.False(room.Get<Collider2D>("BrokenBow").Enabled);
        room.Drag("Coil", onto: "BrokenBow");
        room.Wait(0.4);
        Assert.Equal(["Spell", "Spell"], room.Sounds);
        Assert.True(room.Get<Collider2D>("BrokenBow").Enabled);

        room.Tap("BrokenBow");
        room.Wait(0.4);
        Assert.Equal("Leaves", room.Sounds[^1]);
        Assert.True(room.Find("Bow").ActiveInHierarchy);
        Assert.Equal(1f, room.AlphaOf("Arrow1"), 3);
        Assert.Equal(0f, room.AlphaOf("BrokenBow"), 3);
        room.Shot("midway");

        Shoot(room, "Target2");
        var bow = room.Find("Bow");
        Assert.Equal(1f, bow.LocalScale.X);
        // For a target to the right the bow stands at -1 and is not mirrored.
        Assert.Equal(-1f, bow.LocalPosition.X, 3);
        var aim = room.Find("Target2").Position - bow.Position;
        // The rotation is the direction to the target less 14 degrees, so a target 30 degrees up
        // would give 16.
        Assert.Equal((MathF.Atan2(aim.Y, aim.X) * 180f / MathF.PI) - 14f, bow.LocalRotation.Z, 1);
        // An arrow that hits moves from the bow to Targets and stays there, and the next arrow
        // shows on the bow.
        Assert.Same(room.Find("Targets"), room.Find("Arrow1").Parent);
        Assert.Equal(1f, room.AlphaOf("Target2/Rune"), 3);
        Assert.Equal(1f, room.AlphaOf("Arrow2"), 3);
        Assert.Equal(["Saw", "AxeHit", "HitWood"], room.Sounds.TakeLast(3));

        Shoot(room, "Target1");
        Assert.Equal(-1f, bow.LocalScale.X);
        Assert.Equal(1f, bow.LocalPosition.X, 3);
        aim = room.Find("Target1").Position - bow.Position;
        // The bow is mirrored here, so the angle is measured from the leftward axis and the signs
        // turn round: a target 30 degrees up gives 14 - 30 = -16. Acos yields no sign, so this
        // holds for targets above the bow.
        var fromLeft = MathF.Acos(Vector2.Dot(-Vector2.UnitX, Vector2.Normalize(new Vector2(aim.X, aim.Y)))) * 180f / MathF.PI;
        Assert.Equal(14f - fromLeft, bow.LocalRotation.Z, 1);
        room.Shot("aimed_left");

        Shoot(room, "Target3");
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        Assert.Equal(1f, room.AlphaOf("Target3/Rune"), 3);
        room.RoomShot("solved");
    }

    [Fact]
    public void Misses_and_second_shots_at_a_used_target_put_the_arrow_back_on_the_bow()
    {
        using var room = new RoomPlay().Enter(112);
        room.Drag("LooseArrow", onto: "BrokenBow");
        room.Drag("Coil", onto: "BrokenBow");
        room.Wait(0.4);
        room.Tap("BrokenBow");
        room.Wait(0.4);

        Shoot(room, "Target2");
        // Target2 already holds an arrow, so this shot counts as a miss, as does the one at the
        // door.
        Shoot(room, "Target2");
        Shoot(room, "Door");

        var arrow = room.Find("Arrow2");
        Assert.Same(room.Find("Bow"), arrow.Parent);
        // The arrow is back in its resting place on the bow at normal scale, ready to be shot
        // again.
        Assert.Equal(new Vector3(0f, 0.48f, 0f), arrow.LocalPosition);
        Assert.Equal(Vector3.One, arrow.LocalScale);
        // Arrow3 appears only after a second hit, so its zero opacity shows that the misses used
        // up no arrow.
        Assert.Equal(0f, room.AlphaOf("Arrow3"));
        Assert.Equal(0f, room.AlphaOf("Target1/Rune"));
        Assert.Single(room.Sounds, sound => sound == "HitWood");
        room.Wait(1.5);
        room.ExpectUnsolved();
    }

    /// <summary>Draws the bow, taps the wall at <paramref name="at"/> and waits for the arrow to land.</summary>
    private static void Shoot(RoomPlay room, string at)
    {
        // Drawing the bow switches on the collider of Targets, which takes the click that follows.
        // The click goes to a screen point and not to an object, so any place can be aimed at, the
        // door included. The last wait covers the flight and either the landing or the return.
        room.Tap("Bow");
        room.Wait(0.3);
        Assert.True(room.Get<Collider2D>("Targets").Enabled);
        room.Host.ClickScreen(room.Host.ScreenCentreOf(room.Find(at)));
        room.Wait(1.0);
    }
}
