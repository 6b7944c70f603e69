/*
 * Plays the slate-button room through RoomPlay, which taps, drags and waits as a player would, and
 * then reads back component state, positions and the recorded sounds. One test makes a wrong
 * press, waits out the rabbit, enters RightOrder and carries the key to the padlock. The other
 * drops the key elsewhere and expects it back where it landed. Both enter the whole order before
 * touching the key, because that is what brings it out.
 */
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level074;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level074Tests
{
    private static readonly string[] RightOrder = ["ButtonSun", "ButtonStar", "ButtonHeart", "ButtonMoon"];

    [Fact]
    [Playthrough(Location074.Id)]
    public void A_wrong_press_pops_the_rabbit_and_the_slate_s_order_drops_the_key_for_the_padlock()
    {
        using var room = new RoomPlay().Enter(Location074.Id);
        var order = room.Get<Level074ButtonController>("Hat");
        Assert.True(order.IsActive);
        room.Shot("start");

        room.Tap("ButtonSun");
        Assert.Equal(Level074Button.Lit, room.Get<Level074Button>("ButtonSun").rend!.Color);
        // RightOrder has ButtonStar second, so this press is wrong: it adds Error after its own
        // Tap, turns the controller off and sets the lit sun button back to white.
        room.Tap("ButtonMoon");
        Assert.Equal(["Tap", "Tap", "Error"], room.Sounds);
        Assert.False(order.IsActive);
        Assert.Equal(Color.White, room.Get<Level074Button>("ButtonSun").rend!.Color);
        room.Wait(0.5);
        Assert.True(room.Find("Bunny").LocalPosition.Y > 1f);
        room.Shot("rabbit");

        // The controller is still inactive, so this tap must add no sound and the count stays at
        // three. BunnySeconds must pass before the order can be entered afresh.
        room.Tap("ButtonSun");
        Assert.Equal(3, room.Sounds.Count);
        room.Wait(Location074.BunnySeconds);
        Assert.True(order.IsActive);

        foreach (var name in RightOrder)
        {
            room.Tap(name);
        }

        Assert.Contains("Spell", room.Sounds);
        Assert.All(RightOrder, name => Assert.False(room.Get<Collider2D>(name).Enabled));
        room.Wait(0.8);
        var key = room.Find("Key");
        Assert.True(key.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(0.8f, key.LocalScale.X, 0.001f);
        room.Shot("midway");

        room.Drag("Key", "Padlock");
        Assert.Contains("Unlock", room.Sounds);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void The_key_returns_to_the_shelf_when_dropped_away_from_the_padlock()
    {
        using var room = new RoomPlay().Enter(Location074.Id);
        foreach (var name in RightOrder)
        {
            room.Tap(name);
        }

        room.Wait(0.7);
        // The resting place is read only after the wait, since a position taken while the key was
        // still moving would be useless for the comparison below.
        var key = room.Find("Key");
        var landed = key.Position;

        room.Drag("Key", "Panel");
        room.Wait(0.6);

        Assert.Equal(landed, key.Position);
        room.ExpectUnsolved();
    }
}
