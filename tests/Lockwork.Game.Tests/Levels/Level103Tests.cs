/*
 * Checks two gears that turn in opposite directions, one eighth of a circle a tap, and the keypad
 * code they lead to. The state runs from 0 to 7 and starts at 4, half a turn from upright. Angles
 * go through Normalised before they are compared.
 */
using Lockwork.Game.Levels.Level103;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level103Tests
{
    [Fact]
    [Playthrough(Location103.Id)]
    public void Gears_turned_upright_show_the_code_for_the_keypad()
    {
        using var play = new RoomPlay().Enter(Location103.Id);
        var gears = play.Get<Level103Gears>("Gears");
        Assert.Equal(4, gears.state);
        play.Shot("start");

        // A tap during the turn is ignored.
        play.Tap("Gears");
        play.Tap("Gears");
        play.Wait(0.4);
        Assert.Equal(5, gears.state);
        // Both gears start at 180 degrees; one tap adds 45 to the top gear and takes 45 from the
        // bottom one.
        Assert.Equal(225f, Normalised(play.Find("TopGear").LocalRotation.Z), 1);
        Assert.Equal(135f, Normalised(play.Find("BottomGear").LocalRotation.Z), 1);
        Assert.Contains("AxeHit", play.Sounds);

        // Three more taps take the state from 5 through 6 and 7 to 0, where the gears stand
        // upright.
        for (var i = 0; i < 3; i++)
        {
            play.Tap("Gears");
            play.Wait(0.4);
        }

        Assert.Equal(0, gears.state);
        Assert.Equal(0f, Normalised(play.Find("TopGear").LocalRotation.Z), 1);
        play.Shot("midway");

        play.Tap("Keypad");
        play.Wait(0.6);
        Assert.True(UIKeyboardController.Instance!.IsAcceptingKeys);
        play.Type("4138");
        play.Wait(0.6);
        play.ExpectUnsolved();
        play.Type(Location103.Code);
        play.ExpectSolved();
        play.RoomShot("solved");
    }

    [Fact]
    public void Eight_taps_bring_the_gears_back()
    {
        using var play = new RoomPlay().Enter(Location103.Id);
        for (var i = 0; i < 8; i++)
        {
            play.Tap("Gears");
            play.Wait(0.35);
        }

        Assert.Equal(4, play.Get<Level103Gears>("Gears").state);
        Assert.Equal(180f, Normalised(play.Find("TopGear").LocalRotation.Z), 1);
        Assert.Equal(180f, Normalised(play.Find("BottomGear").LocalRotation.Z), 1);
    }

    /// <summary>
    /// Brings any angle into 0 up to 360, so turns past a full circle compare equal: -45 becomes
    /// 315 and 540 becomes 180.
    /// </summary>
    private static float Normalised(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
