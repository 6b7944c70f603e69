/*
 * Checks which way and how far rotation tweens turn in each mode, reading the angle halfway and at
 * the end of a one-second linear turn. Angles are expected to run on past 360 or below 0 without
 * being wrapped.
 */
using System.Numerics;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Tweening;

namespace Lockwork.Engine.Tests.Tweening;

public sealed class RotationTweenTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Fast takes the shorter way: 350 to 10 is +20 and ends at 370, while 10 to 350 is -20 and
    /// ends at -10. FastBeyond360 takes the target literally, so 350 to 10 turns back by 340 and
    /// passes 180. The AxisAdd modes add the amount to the start: 30 + 90 = 120.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 350f, 10f, 360f, 370f)]
    [InlineData(RotateMode.Fast, 10f, 350f, 0f, -10f)]
    [InlineData(RotateMode.Fast, 0f, 180f, 90f, 180f)]
    [InlineData(RotateMode.FastBeyond360, 0f, 720f, 360f, 720f)]
    [InlineData(RotateMode.FastBeyond360, 350f, 10f, 180f, 10f)]
    [InlineData(RotateMode.LocalAxisAdd, 30f, 90f, 75f, 120f)]
    [InlineData(RotateMode.WorldAxisAdd, 30f, -90f, -15f, -60f)]
    public void Turns_the_way_its_mode_says(RotateMode mode, float from, float to, float halfway, float end)
    {
        var node = host.World.Add(new Node("dial"));
        node.LocalRotation = new Vector3(0, 0, from);
        node.RotateTo(new Vector3(0, 0, to), 1f, mode).SetEase(Ease.Linear);

        host.Step(30);
        Assert.Equal(halfway, node.EulerAngles.Z, 3);
        host.Step(30);
        Assert.Equal(end, node.EulerAngles.Z, 3);
    }

    [Fact]
    public void Rotate_by_turns_the_full_amount_under_a_turned_parent()
    {
        var parent = host.World.Add(new Node("parent") { LocalRotation = new Vector3(0, 0, 45) });
        var child = parent.AddChild(new Node("child"));
        child.RotateBy(new Vector3(0, 0, 720), 1f).SetEase(Ease.Linear);

        host.Step(30);
        // The parent adds its 45 degrees to the world angle: 45 + 360 here and 45 + 720 at the
        // end, while the local angle is 720 alone.
        Assert.Equal(405f, child.EulerAngles.Z, 3);
        host.Step(30);
        Assert.Equal(765f, child.EulerAngles.Z, 3);
        Assert.Equal(720f, child.LocalRotation.Z, 3);
    }
}
