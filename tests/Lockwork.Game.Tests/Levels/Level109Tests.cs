/*
 * Plays room 109, where three wisps have to be dropped on the bowls of their own colour. RoomPlay
 * does the dragging and Level109Wisp.IsValid tells whether a wisp has been accepted. An accepted
 * wisp rests at the drop point and its collider goes off, while a refused one travels back to its
 * start.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level109;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level109Tests
{
    [Fact]
    [Playthrough(Location109.Id)]
    public void Each_wisp_dropped_on_the_bowl_ringed_in_its_colour_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location109.Id);
        room.Shot("start");

        room.Drag("WispBlue", onto: "WispBlueBowl");
        Assert.Equal("Leaves", room.Sounds[^1]);
        // Gives the accepted wisp time to finish changing, so that opacity and the final scale of
        // 0.7 can be read.
        room.Wait(0.4);
        Assert.True(room.Get<Level109Wisp>("WispBlue").IsValid);
        Assert.Equal(1f, room.AlphaOf("WispBlue"), 3);
        Assert.Equal(0.7f, room.Find("WispBlue").LocalScale.X, 3);
        // With its collider off a placed wisp cannot be picked up again, so a right answer cannot
        // be undone.
        Assert.False(room.Get<Collider2D>("WispBlue").Enabled);
        room.Shot("midway");
        room.ExpectUnsolved();

        room.Drag("WispGreen", onto: "WispGreenBowl");
        room.Drag("WispViolet", onto: "WispVioletBowl");
        Assert.Equal(0, room.OpenStars);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_wisp_stays_exactly_where_it_was_dropped_and_a_wrong_bowl_sends_it_back()
    {
        using var room = new RoomPlay().Enter(Location109.Id);
        var start = room.Find("WispGreen").Position;

        room.Drag("WispGreen", onto: "WispBlueBowl");
        room.Wait(1);
        // The start is compared without rounding, so this relies on start coordinates with no more
        // than three decimals.
        Assert.Equal(new Vector2(start.X, start.Y), Flat(room.Find("WispGreen").Position));
        Assert.False(room.Get<Level109Wisp>("WispGreen").IsValid);

        // Aims 0.3 and 0.2 off the bowl's centre. A wisp that snapped to the centre would pass a
        // drop in the middle but fail here.
        var dropAt = room.Find("WispGreenBowl").Position + new Vector3(0.3f, 0.2f, 0f);
        room.Host.Drag(room.Find("WispGreen"), dropAt);
        room.Wait(1);
        Assert.True(room.Get<Level109Wisp>("WispGreen").IsValid);
        Assert.Equal(Flat(dropAt), Flat(room.Find("WispGreen").Position));
    }

    /// <summary>
    /// Drops Z, which is no part of where the wisp lies on the wall, and rounds to three decimals
    /// so that float noise such as 1.2000001 does not break an exact comparison.
    /// </summary>
    private static Vector2 Flat(Vector3 position) => new(MathF.Round(position.X, 3), MathF.Round(position.Y, 3));
}
