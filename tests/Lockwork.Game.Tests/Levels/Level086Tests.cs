/*
 * Plays the diode room, where diodes are swapped between four sockets until each is in its own,
 * and the digits they then show form the keypad code. The curtain has to be moved before the
 * button can be pressed, and the button lights the digits. Sorting does not depend on that
 * display, which the second test shows by swapping with the digits still dark. Swap drags and then
 * waits for the glide to end, and Number reads the sprite a diode shows.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level086;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level086Tests
{
    [Fact]
    [Playthrough(Location086.Id)]
    public void Lit_diodes_sorted_into_their_sockets_spell_the_code_for_the_keypad()
    {
        using var room = new RoomPlay().Enter(Location086.Id);
        room.Shot("start");
        Assert.False(room.Get<Collider2D>("Button").Enabled);

        room.DragBy("Curtain", 0f, 1.2f);
        room.Wait(0.6);
        Assert.True(room.Get<Collider2D>("Button").Enabled);

        room.Tap("Button");
        room.Wait(0.3);
        Assert.Contains("Beep", room.Sounds);
        Assert.Equal(0f, room.AlphaOf("Button"));
        Assert.Equal("Common/digit_1", Number(room, "Diode1"));
        Assert.Equal(1f, room.AlphaOf("Diode1/Number"));
        room.Shot("midway");

        Swap(room, "Diode1", "Cell1");
        // The digit depends on the socket as well as the diode: Diode1 showed 1 where it started
        // and shows 4 in Cell1, its own socket.
        Assert.Equal("Common/digit_4", Number(room, "Diode1"));
        Assert.Equal("Common/digit_2", Number(room, "Diode2"));
        // Written as the states in socket order, the three swaps turn 2413 into 1423, then 1243,
        // then 1234.
        Swap(room, "Diode2", "Cell2");
        Swap(room, "Diode4", "Cell4");
        Assert.All(Enumerable.Range(1, 4), i => Assert.True(room.Get<Level086Diod>($"Diode{i}").IsValidState()));
        // The last character of the sprite name is the digit, so Common/digit_4 gives 4; the code
        // is read in order of the diodes.
        Assert.Equal(Location086.Code, string.Concat(Enumerable.Range(1, 4).Select(i => Number(room, $"Diode{i}")[^1])));

        room.Tap("Keypad");
        Assert.Equal(4, room.OpenStars); // a diode's marker stays open at home: only the code ends its step
        room.Wait(0.6);
        room.Type(Location086.Code);
        room.ExpectSolved();
        Assert.All(Enumerable.Range(1, 4), i => Assert.False(room.Get<Collider2D>($"Diode{i}").Enabled));
        room.RoomShot("solved");
    }

    [Fact]
    public void A_diode_dropped_on_its_own_socket_or_between_sockets_glides_back_and_nothing_moves()
    {
        using var room = new RoomPlay().Enter(Location086.Id);
        var cells = room.Get<Level086Cells>("Panel");
        // Lists the state each diode belongs to, socket by socket, so two equal strings mean that
        // no diode changed its socket.
        string Order() => string.Concat(cells.cells.Select(cell => cell.GetDiod()!.validState));
        var before = Order();

        // Diode1 starts in Cell3, so this drop is onto its own socket.
        room.Drag("Diode1", "Cell3");
        room.Wait(0.3);
        room.DragBy("Diode1", 0.4f, 0f);
        room.Wait(0.3);

        Assert.Equal(before, Order());
        Assert.Equal("Cell3", room.Find("Diode1").Parent!.Name);
        Assert.Equal(-0.01f, room.Find("Diode1").LocalPosition.Z, 1e-4f);

        // Swaps before the button work, without any display.
        Swap(room, "Diode1", "Cell1");
        // Only the first and third places trade against the starting order 2413.
        Assert.Equal("1423", Order());
        Assert.Equal(0f, room.AlphaOf("Diode1/Number"));
    }

    private static void Swap(RoomPlay room, string diode, string onto)
    {
        room.Drag(diode, onto);
        room.Wait(0.4);
    }

    private static string Number(RoomPlay room, string diode) => room.Get<Level086Diod>(diode).number!.Sprite!;
}
