/*
 * Moves nodes between parents and checks both ends of the link, the Parent of the child and the
 * Children of the parent. The first test covers sibling order and leaving the old parent, the
 * second that a refused move changes nothing.
 */
using Lockwork.Engine.Hosting;

namespace Lockwork.Engine.Tests.Scene;

public sealed class ReparentingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Setting_the_same_parent_again_keeps_the_sibling_order_and_moving_leaves_the_old_parent()
    {
        var shelf = host.World.Add(new Node("Shelf"));
        // The array runs AddChild once per name; a lazy query would add new nodes each time it was
        // read.
        var jars = new[] { "Red", "Green", "Blue" }.Select(name => shelf.AddChild(new Node(name))).ToArray();

        jars[0].SetParent(shelf);
        // The move is repeated without keeping the world position, as neither mode may reorder
        // siblings.
        jars[1].SetParent(shelf, keepWorld: false);

        Assert.Equal(["Red", "Green", "Blue"], shelf.Children.Select(child => child.Name));

        // Moved to another parent, a node leaves the old one's children and goes last in the new one's.
        var table = host.World.Add(new Node("Table"));
        jars[0].SetParent(table);
        Assert.Equal(["Green", "Blue"], shelf.Children.Select(child => child.Name));
        Assert.Equal([jars[0]], table.Children);
    }

    [Fact]
    public void A_node_cannot_move_under_its_own_descendant_and_the_tree_stays_as_it_was()
    {
        var box = host.World.Add(new Node("Box"));
        var lid = box.AddChild(new Node("Lid"));
        var knob = lid.AddChild(new Node("Knob"));

        // The knob is a grandchild of the box, so looking only at direct children would miss this
        // loop.
        Assert.Throws<InvalidOperationException>(() => box.SetParent(knob));
        Assert.Throws<InvalidOperationException>(() => lid.SetParent(lid));

        Assert.Same(box, lid.Parent);
        Assert.Same(lid, knob.Parent);
        Assert.Equal([knob], lid.Children);
        Assert.Equal([lid], box.Children);
    }
}
