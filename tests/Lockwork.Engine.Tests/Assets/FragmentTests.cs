/*
 * Checks how a world's asset store turns a path into a node tree. BuildCrate is tagged with a
 * path, and the tests ask for that path either directly or through a request that finishes on a
 * step. xUnit builds a new instance of the class per test, so a registration made in one test's
 * world stays out of the others.
 */
using System.Numerics;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Hosting;

namespace Lockwork.Engine.Tests.Assets;

public sealed class FragmentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Marker : Component
    {
        public int Value;
    }

    [Fragment("Tests/Crate")]
    internal static Node BuildCrate()
    {
        var crate = new Node("Crate", new Marker { Value = 7 });
        crate.AddChild("Lid").LocalPosition = new Vector3(0, 0.5f, 0);
        return crate;
    }

    [Fact]
    public void Each_instantiation_builds_an_independent_tree()
    {
        var parent = host.World.Add(new Node("level"));
        var first = host.World.Assets.Instantiate("Tests/Crate", parent)!;
        var second = host.World.Assets.Instantiate("Tests/Crate", parent, new Vector3(2, 1, 0))!;

        first.GetComponent<Marker>()!.Value = 1;
        first.Find("Lid")!.LocalPosition = Vector3.Zero;

        Assert.Equal(7, second.GetComponent<Marker>()!.Value);
        // The lid's world position is the instance position plus its own offset: (2, 1, 0) + (0,
        // 0.5, 0) = (2, 1.5, 0).
        Assert.Equal(new Vector3(2, 1.5f, 0), second.Find("Lid")!.Position);
        Assert.NotSame(first.Find("Lid"), second.Find("Lid"));
    }

    [Fact]
    public void Loads_complete_on_a_later_frame_and_unknown_paths_warn()
    {
        using var log = Log.Capture();
        var request = host.World.Assets.LoadAsync("Tests/Crate");
        var missing = host.World.Assets.LoadAsync("Tests/Nothing");
        Assert.False(request.IsDone);
        host.Step();
        Assert.True(request.IsDone);
        Assert.NotNull(request.Asset);
        // A request for an unknown path also finishes, with a null asset, so code waiting on
        // IsDone does not hang.
        Assert.True(missing.IsDone);
        Assert.Null(missing.Asset);
        Assert.Contains(log.Warnings, w => w.Contains("Tests/Nothing"));
    }

    [Fact]
    public void A_world_registration_overrides_a_discovered_builder()
    {
        host.World.Assets.Register("Tests/Crate", () => new Node("Other"));
        Assert.Equal("Other", host.World.Assets.Instantiate("Tests/Crate")!.Name);
    }
}
