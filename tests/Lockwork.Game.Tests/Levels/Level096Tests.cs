/*
 * Checks a monocle that is assembled from two parts and then uncovers hidden digits when it is
 * brought close to them. The playthrough fits the frame, then the lens, reads the digits one by
 * one and types them on the keypad. The other tests place the monocle directly to probe when a
 * number shows or hides. The waits after each drag let fades and return moves finish before alpha
 * values are read.
 */
using System.Numerics;
using Lockwork.Game.Levels.Level096;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level096Tests
{
    [Fact]
    [Playthrough(Location096.Id)]
    public void The_fitted_monocle_reveals_the_digits_whose_code_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location096.Id);
        var monocle = room.Get<Level096Monocle>("Monocle");
        room.Shot("start");

        // Without the frame in place the lens is refused: it sounds Error and stays available for
        // a second try.
        room.Drag("SmallLens", onto: "Board");
        Assert.Contains("Error", room.Sounds);
        room.Wait(0.6);
        Assert.True(room.Find("SmallLens").ActiveSelf);

        room.Drag(Level096Monocle.FramePartName, onto: "Board");
        room.Wait(0.6);
        Assert.True(monocle.IsMonocleActive);
        Assert.Equal(1f, room.AlphaOf("Monocle"));
        Assert.False(room.Find(Level096Monocle.FramePartName).ActiveSelf);

        room.Drag("SmallLens", onto: "Board");
        room.Wait(0.6);
        Assert.True(monocle.IsUse);
        Assert.Equal(1f, room.AlphaOf("Monocle/Lens"));
        // Filtering keeps only the three sounds of interest, in order: one Error for the refused
        // lens, then a Tap and Spell pair for the frame and another for the lens.
        Assert.Equal(["Error", "Tap", "Spell", "Tap", "Spell"], room.Sounds.Where(sound => sound is "Error" or "Tap" or "Spell"));

        var digits = new List<string>();
        for (var place = 1; place <= Location096.Code.Length; place++)
        {
            room.Drag("Monocle", onto: $"Number{place}");
            room.Wait(0.6);
            Assert.Equal(1f, room.AlphaOf($"Number{place}"));
            Assert.Equal(1f, room.AlphaOf($"Number{place}Dot{place}"));
            // The digit is read from the last character of the sprite name, so the sprites must
            // keep their digit at the end.
            digits.Add(room.Get<Lockwork.Engine.Rendering.SpriteRenderer>($"Number{place}").Sprite![^1..]);
            if (place == 2)
            {
                room.Shot("midway");
            }
        }

        // The monocle has moved on to later numbers, so the first has faded again; the digits have
        // to be collected along the way.
        Assert.Equal(0f, room.AlphaOf("Number1"));
        Assert.Equal(Location096.Code, string.Concat(digits));

        room.Tap("Keypad");
        room.Wait(0.6);
        Assert.True(UIKeyboardController.Instance!.IsAcceptingKeys);
        room.Type(Location096.Code);
        room.ExpectSolved();
        Assert.False(room.Find("Monocle").ActiveSelf);
        room.Wait(0.5);
        Assert.Equal(0f, room.AlphaOf("Number4"));
        room.RoomShot("solved");
    }

    [Fact]
    public void Digits_stay_hidden_until_the_lens_is_in_and_show_again_when_revisited()
    {
        using var room = new RoomPlay().Enter(Location096.Id);
        var monocle = room.Find("Monocle");
        var number = room.Get<Level096Number>("Number2");

        // Setting the position bypasses dragging, which puts the bare monocle right on the number
        // and leaves the missing lens as the reason it stays hidden.
        monocle.Position = number.Node.Position;
        room.Wait(0.6);
        Assert.False(number.isShowing);

        monocle.Position = Location096.BoardPosition;
        room.Drag(Level096Monocle.FramePartName, onto: "Board");
        room.Wait(0.6);
        room.Drag("SmallLens", onto: "Board");
        room.Wait(0.6);

        // The second visit proves that hiding resets the number, so it can be revealed again.
        for (var visit = 0; visit < 2; visit++)
        {
            room.Drag("Monocle", onto: "Number2");
            room.Wait(0.6);
            Assert.Equal(1f, room.AlphaOf("Number2"));
            room.Drag("Monocle", onto: "Board");
            room.Wait(0.6);
            Assert.Equal(0f, room.AlphaOf("Number2"));
            Assert.False(number.isShowing);
        }
    }

    [Fact]
    public void The_monocle_exactly_at_the_reveal_distance_neither_shows_nor_hides()
    {
        using var room = new RoomPlay().Enter(Location096.Id);
        var monocle = room.Get<Level096Monocle>("Monocle");
        var number = room.Get<Level096Number>("Number2");
        // Setting the flag directly skips fitting the frame and lens, which this test does not
        // need.
        monocle.IsUse = true;
        // The offset runs along X alone, so the distance equals RevealDistance. At that distance
        // the number keeps its state: hidden if the monocle arrives first, still shown if it comes
        // from the centre.
        var edge = number.Node.Position + new Vector3(Level096Number.RevealDistance, 0f, 0f);

        monocle.Node.Position = edge;
        room.Wait(0.6);
        Assert.False(number.isShowing);

        monocle.Node.Position = number.Node.Position;
        room.Wait(0.6);
        monocle.Node.Position = edge;
        room.Wait(0.6);
        Assert.True(number.isShowing);
        Assert.Equal(1f, room.AlphaOf("Number2"));
    }
}
