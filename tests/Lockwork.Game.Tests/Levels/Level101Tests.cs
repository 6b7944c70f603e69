/*
 * Checks a light beam that passes through coloured crystals in sockets until it reaches the door.
 * A segment lights only if its own crystal and those before it are in the right sockets, so the
 * order of placing does not matter but a gap darkens what follows. The tests drag crystals by name
 * and read each segment's brightness through LaserOf.
 */
using Lockwork.Game.Levels.Level101;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level101Tests
{
    [Fact]
    [Playthrough(Location101.Id)]
    public void Each_crystal_in_the_socket_of_its_colour_carries_the_beam_to_the_door()
    {
        using var play = new RoomPlay().Enter(Location101.Id);
        play.Shot("start");

        // Green before red: its socket has the beam cut off before it, so it stays dark.
        play.Drag("Piece_green", "Cell_green");
        play.Wait(0.3);
        Assert.Equal(0f, LaserOf(play, "green"));
        Assert.Contains("Beep", play.Sounds);

        play.Drag("Piece_red", "Cell_red");
        play.Wait(0.3);
        Assert.Equal(1f, LaserOf(play, "red"), 3);
        // Placing red also lights the green crystal that was already waiting, without touching it
        // again.
        Assert.Equal(1f, LaserOf(play, "green"), 3);
        play.Shot("midway");

        // Lifting the first crystal darkens every segment after it.
        play.DragBy("Piece_red", 0f, -1f);
        play.Wait(0.6);
        Assert.Equal(0f, LaserOf(play, "green"));
        // Red goes back in before blue, since the beam needs the whole row to reach the door.
        play.Drag("Piece_red", "Cell_red");
        play.Wait(0.3);
        play.ExpectUnsolved();

        play.Drag("Piece_blue", "Cell_blue");
        play.Wait(0.5);
        Assert.Contains("Electricity", play.Sounds);
        play.Wait(0.2);
        Assert.Equal(0.8f, play.AlphaOf("LightPoint2"), 3);
        play.RoomShot("lit");
        play.ExpectSolved();
        play.RoomShot("solved");
    }

    [Fact]
    public void A_crystal_in_the_wrong_socket_stops_the_beam_and_a_dropped_one_glides_home()
    {
        using var play = new RoomPlay().Enter(Location101.Id);
        var blue = play.Find("Piece_blue");
        var home = blue.Position;

        // This drop ends away from the sockets, so the crystal returns to exactly where it
        // started.
        play.DragBy("Piece_blue", 0.4f, 1.5f);
        play.Wait(0.6);
        Assert.Equal(home, blue.Position);

        play.Drag("Piece_blue", "Cell_red");
        play.Wait(0.3);
        Assert.Equal(0f, LaserOf(play, "blue"));
        // A wrong crystal still occupies the socket, which is what makes the red one bounce off
        // below.
        Assert.Equal("Cell_red", blue.Parent!.Name);

        // The red crystal is not accepted in the taken socket and goes back.
        var red = play.Find("Piece_red");
        var redHome = red.Position;
        play.Drag("Piece_red", "Cell_red");
        play.Wait(0.6);
        Assert.Equal(redHome, red.Position);
        play.ExpectUnsolved();
    }

    /// <summary>
    /// The segment's length stands for its light: X scale 1 is fully lit and 0 is dark.
    /// </summary>
    private static float LaserOf(RoomPlay play, string colour) => play.Find($"Piece_{colour}/Laser").LocalScale.X;
}
