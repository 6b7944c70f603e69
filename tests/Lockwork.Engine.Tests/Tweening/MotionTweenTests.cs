/*
 * Checks where path and jump tweens put a node on given frames. A fresh host and one node at the
 * origin serve each test case; the test starts a linear tween, steps the host at 60 frames per
 * second and reads the position.
 */
using System.Numerics;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Tweening;

namespace Lockwork.Engine.Tests.Tweening;

public sealed class MotionTweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node node;

    public MotionTweenTests() => node = host.World.Add(new Node("walker"));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_linear_path_keeps_a_constant_speed_from_the_current_position()
    {
        node.Position = new Vector3(0, 0, 0);
        // The path is 1 + 3 = 4 units long and takes 2 s, so the node covers 1 unit in 30 frames
        // whatever the length of the segment. Equal time per segment would reach the corner only
        // after 60 frames.
        node.PathTo([new Vector3(1, 0, 0), new Vector3(1, 3, 0)], 2f).SetEase(Ease.Linear);

        host.Step(30);
        Assert.Equal(new Vector3(1, 0, 0), node.Position);
        host.Step(30);
        Assert.Equal(1f, node.Position.Y, 4);
        host.Step(60);
        Assert.Equal(new Vector3(1, 3, 0), node.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_catmull_rom_path_passes_through_every_waypoint(bool closed)
    {
        Vector3[] waypoints = [new(2, 1, 0), new(0, 2, 0), new(-2, 1, 0)];
        node.PathTo(waypoints, 3f, PathType.CatmullRom, closed).SetEase(Ease.Linear);

        var visited = new List<Vector3>();
        for (var i = 0; i < 180; i++)
        {
            host.Step();
            visited.Add(node.Position);
        }

        foreach (var waypoint in waypoints)
        {
            // A frame rarely falls exactly on a waypoint, so the closest of the 180 recorded
            // positions has to be near enough.
            Assert.InRange(visited.Min(p => Vector3.Distance(p, waypoint)), 0f, 0.06f);
        }

        // A closed path returns to where the node stood at the start, here the origin.
        Assert.Equal(closed ? Vector3.Zero : waypoints[^1], node.Position);
    }

    [Fact]
    public void A_jump_hops_the_given_height_and_lands_on_the_end()
    {
        // Two hops in 60 frames take 30 each. Frame 15 is the top of the first hop, a quarter of
        // the way along, and frame 30 is the landing between the two.
        node.JumpTo(new Vector3(2, 0, 0), jumpPower: 1, numJumps: 2, duration: 1f).SetEase(Ease.Linear);

        host.Step(15);
        Assert.Equal(new Vector3(0.5f, 1, 0), node.Position);
        host.Step(15);
        Assert.Equal(0f, node.Position.Y, 4);
        host.Step(30);
        Assert.Equal(new Vector3(2, 0, 0), node.Position);
    }
}
