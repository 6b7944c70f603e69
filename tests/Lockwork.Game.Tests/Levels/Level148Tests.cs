using System.Numerics;
using Lockwork.Game.Levels.Level148;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level148Tests
{
    private const float HandleRadius = 0.45f;

    [Fact]
    [Playthrough(Location148.Id)]
    public void Ferrying_the_goat_first_and_back_brings_all_three_over()
    {
        using var play = new RoomPlay().Enter(Location148.Id);
        play.Shot("start");

        Cross(play, "Goat", clockwise: true);
        Assert.Equal(Level148Shore.Up, play.Get<Level148Object>("Goat").shore);
        Assert.Equal(0.5f, play.Find("Goat").LossyScale.X, 2);
        Assert.True(play.Get<Level148Wheel>("Wheel").wayArrow!.FlipX, "the arrow should point back");
        Cross(play, null, clockwise: false);
        Cross(play, "Wolf", clockwise: true);
        play.Tap("Goat");
        Assert.Same(play.Get<Level148Object>("Goat"), play.Get<Level148SwimThing>("Raft").carried);
        play.Shot("midway");
        TurnWheel(play, 370f);
        play.Tap("Goat");
        Assert.Equal(Level148Shore.Down, play.Get<Level148Object>("Goat").shore);
        Cross(play, "Cabbage", clockwise: true);
        Cross(play, null, clockwise: false);
        play.Tap("Goat");
        TurnWheel(play, -370f);
        play.ExpectUnsolved();
        play.Tap("Goat");

        play.ExpectSolved();
        Assert.False(play.Find("WayArrow").ActiveSelf);
        play.RoomShot("solved");
    }

    [Fact]
    public void A_departure_that_leaves_a_pair_alone_is_refused_and_shows_who_is_in_danger()
    {
        using var play = new RoomPlay().Enter(Location148.Id);
        TurnWheel(play, -90f);
        Assert.Contains("Error", play.Sounds);
        Assert.Equal(0f, play.Get<Level148SwimThing>("Raft").m);
        play.Wait(0.3);
        Assert.True(play.AlphaOf("Cabbage/Alarm") > 0.9f, "the cabbage shows no warning");
        Assert.Equal(0f, play.AlphaOf("Goat/Alarm"));
        play.Shot("refused");

        play.Tap("Cabbage");
        TurnWheel(play, -90f);
        Assert.Equal(0f, play.Get<Level148SwimThing>("Raft").m);
        play.Wait(0.3);
        Assert.True(play.AlphaOf("Goat/Alarm") > 0.9f, "the goat shows no warning");

        play.Wait(2);
        Assert.Equal(0f, play.AlphaOf("Goat/Alarm"));
    }

    [Fact]
    public void The_raft_goes_by_the_degrees_turned_however_many_steps_the_pointer_makes()
    {
        using var play = new RoomPlay().Enter(Location148.Id);
        var raft = play.Get<Level148SwimThing>("Raft");
        play.Tap("Goat");

        // The handle starts straight down, on the 0/360 seam of the wheel's rotation: the first steps cross it.
        TurnWheel(play, -90f, stepDegrees: 30f);
        var coarse = raft.m;
        TurnWheel(play, -90f, stepDegrees: 2f);
        Assert.Equal(0.25f, coarse, 0.01f);
        Assert.Equal(0.5f, raft.m, 0.01f);
        Assert.False(play.Get<Level148Object>("Goat").Node.GetComponent<Engine.Physics.Collider2D>()!.Enabled, "a passenger can be tapped mid-river");

        // Grabbed at the hub, the handle first swings to the finger: only the turn after that counts.
        var wheel = play.Find("Wheel");
        play.Host.DragPath(wheel, [HandlePoint(play, -90f), HandlePoint(play, -135f)]);
        Assert.Equal(0.625f, raft.m, 0.01f);

        TurnWheel(play, 90f);
        Assert.Equal(0.375f, raft.m, 0.01f);

        // A drag step that does not turn the wheel lets the current take the raft back a little.
        var before = raft.m;
        var handle = HandlePoint(play, 0f);
        play.Host.DragPath(wheel, [handle, wheel.Position + ((handle - wheel.Position) * 1.3f)]);
        Assert.InRange(raft.m, before - 0.01f, before - 0.001f);
    }

    /// <summary>Takes a passenger over (or the empty raft), turning the wheel a little past a full crossing.</summary>
    private static void Cross(RoomPlay play, string? passenger, bool clockwise)
    {
        if (passenger is not null)
        {
            play.Tap(passenger);
        }

        TurnWheel(play, clockwise ? -370f : 370f);
        if (passenger is not null)
        {
            play.Tap(passenger);
        }
    }

    /// <summary>Grabs the wheel and circles its handle by <paramref name="degrees"/> (negative is clockwise).</summary>
    private static void TurnWheel(RoomPlay play, float degrees, float stepDegrees = 10f)
    {
        var steps = (int)MathF.Ceiling(MathF.Abs(degrees) / stepDegrees);
        var path = Enumerable.Range(0, steps + 1).Select(i => HandlePoint(play, degrees * i / steps)).ToList();
        play.Host.DragPath(play.Find("Wheel"), path);
        play.Wait(0.3);
    }

    /// <summary>A point on the handle's circle, <paramref name="offset"/> degrees on from where the handle points now.</summary>
    private static Vector3 HandlePoint(RoomPlay play, float offset)
    {
        var wheel = play.Find("Wheel");
        var handle = (wheel.EulerAngles.Z - 90f + offset) * MathF.PI / 180f;
        return wheel.Position + new Vector3(MathF.Cos(handle) * HandleRadius, MathF.Sin(handle) * HandleRadius, 0f);
    }
}
