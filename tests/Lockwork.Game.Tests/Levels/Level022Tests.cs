/*
 * Plays room 22, where four buttons must be pressed in the order mushroom, leaf, flower, acorn. A
 * right press lights its button and switches off its collider, while a wrong one sounds an error
 * and resets them all after a short delay. The tests check the full sequence and the recovery from
 * a mistake.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level022;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level022Tests
{
    [Fact]
    [Playthrough(Location022.Id)]
    public void The_buttons_pressed_in_the_signboards_order_open_the_door()
    {
        using var room = new RoomPlay().Enter(Location022.Id);
        Assert.Equal(4, room.OpenStars);
        room.Shot("start");

        room.Tap("Button_mushroom");
        room.Tap("Button_leaf");
        room.Wait(0.6);
        Assert.Equal(1f, room.AlphaOf("Button_leaf"));
        // A lit button takes no second press.
        Assert.False(room.Get<Collider2D>("Button_leaf").Enabled);
        room.Shot("midway");

        room.Tap("Button_flower");
        room.Tap("Button_acorn");
        Assert.Contains("Unlock", room.Sounds);
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void After_a_wrong_symbol_every_button_goes_dark_and_takes_presses_again()
    {
        using var room = new RoomPlay().Enter(Location022.Id);
        string[] buttons = ["Button_leaf", "Button_acorn", "Button_mushroom", "Button_flower"];

        room.Tap("Button_mushroom");
        // Leaf is due second, so acorn is the wrong symbol here.
        room.Tap("Button_acorn");
        Assert.Contains("Error", room.Sounds);
        room.Wait(0.3);
        // At 0.3 seconds the reset is still pending; by 0.6 the buttons are dark and enabled.
        Assert.False(room.Get<Collider2D>("Button_mushroom").Enabled);

        room.Wait(0.3);
        Assert.All(buttons, b => Assert.True(room.Get<Collider2D>(b).Enabled));
        Assert.All(buttons, b => Assert.Equal(0f, room.AlphaOf(b)));

        // Starting again from the first symbol succeeds only if the mushroom pressed before the
        // error has been forgotten.
        foreach (var symbol in new[] { "mushroom", "leaf", "flower", "acorn" })
        {
            room.Tap($"Button_{symbol}");
        }

        room.ExpectSolved();
    }
}
