/*
 * Drags levers through a headless room and checks how far they follow, when they snap to their end
 * and which events they raise. A path is a list of world points the pointer visits, and At turns a
 * travel along x into such a point. Tests step the host after the last drag because the finish and
 * the touch wiggle are animations that need frames to run.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Toolkit;

public sealed class DragTests
{
    private static readonly Vector3 Start = new(-1f, -1f, 0f);

    [Fact]
    public void A_lever_moves_only_forwards_and_snaps_to_its_end_with_an_elastic_finish()
    {
        using var room = new ToolkitRoom();
        // The limit is how near the end a lever must come to snap. A travel of 1.6 leaves 0.4 of
        // the 2 and is too short; 1.7 leaves 0.3 and finishes.
        var lever = new Drag { distance = 2f, limit = 0.3f };
        var collider = new BoxCollider2D(0.6f, 0.6f);
        var node = room.Add("Lever", Start, lever, collider);
        var events = new List<string>();
        lever.onDrag += () => events.Add("drag");
        lever.onComplete += () => events.Add("complete");

        room.Host.DragPath(node, [At(0.8f), At(1.6f)]);
        Assert.Equal(Start.X + 1.6f, node.Position.X, 4);
        Assert.Equal(["drag", "drag"], events);
        Assert.Equal(["DragWood"], room.Sounds);

        // Both points lie behind the 1.6 already reached, so the lever holds and raises no drag
        // event; the count after the next drag is three.
        room.Host.DragPath(node, [At(1.2f), At(0.5f)]);
        Assert.Equal(Start.X + 1.6f, node.Position.X, 4);

        room.Host.DragPath(node, [At(1.7f)]);
        Assert.Equal(["drag", "drag", "drag"], events);
        var furthest = node.Position.X;
        // The elastic finish passes the end and comes back, so the furthest point has to be
        // sampled frame by frame; the final position alone would hide it.
        for (var frame = 0; frame < 30; frame++)
        {
            room.Host.Step();
            furthest = MathF.Max(furthest, node.Position.X);
        }

        Assert.True(furthest > Start.X + 2f + 0.01f, "the finish overshoots its end");
        Assert.Equal(Start.X + 2f, node.Position.X, 4);
        Assert.Equal("complete", events[^1]);
        // A finished lever gives up its collider and switches itself off, so it can't be dragged
        // again.
        Assert.False(collider.Enabled);
        Assert.False(lever.Enabled);
    }

    [Fact]
    public void A_lever_with_negative_travel_only_moves_in_the_negative_direction()
    {
        using var room = new ToolkitRoom();
        var lever = new Drag { distance = -2f, limit = 0.3f, isYAxis = true };
        var node = room.Add("Lever", new Vector3(0f, 2f, 0f), lever, new BoxCollider2D(0.6f, 0.6f));
        var completed = false;
        lever.onComplete += () => completed = true;

        // Upwards is against the negative travel and x is off the axis, so neither part of this
        // point moves the lever.
        room.Host.DragPath(node, [new Vector3(0.4f, 2.6f, 0f)]);
        Assert.Equal(new Vector3(0f, 2f, 0f), node.Position);

        room.Host.DragPath(node, [new Vector3(0.4f, 1f, 0f)]);
        VectorAssert.Near(new Vector3(0f, 1f, 0f), node.Position);

        // The end is at y = 0, so 0.3 is just within the limit and the lever goes the rest of the
        // way by itself.
        room.Host.DragPath(node, [new Vector3(0f, 0.3f, 0f)]);
        room.Host.StepSeconds(0.5);
        VectorAssert.Near(Vector3.Zero, node.Position);
        Assert.True(completed);
    }

    [Fact]
    public void Touching_a_lever_that_never_moved_wiggles_it_and_touching_a_moved_one_does_not()
    {
        using var room = new ToolkitRoom();
        var node = room.Add("Lever", Start, new Drag { distance = 2f, limit = 0.3f }, new BoxCollider2D(0.6f, 0.6f));

        room.Host.Click(node);
        Assert.NotEqual(Vector3.One, node.LocalScale);
        room.Host.StepSeconds(0.2);
        Assert.Equal(Vector3.One, node.LocalScale);

        room.Host.DragPath(node, [At(0.5f)]);
        // The scale is checked right after the click, when a wiggle would already show.
        room.Host.Click(node);
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void A_forward_lever_pulled_back_past_its_start_stays_there_and_still_goes_forward()
    {
        using var room = new ToolkitRoom();
        var lever = new Drag { distance = 2f, limit = 0.3f };
        var node = room.Add("Lever", Start, lever, new BoxCollider2D(0.6f, 0.6f));
        var begun = 0;
        lever.onBeginDrag += () => begun++;

        // Points behind the start are held at the start instead of giving a negative travel.
        room.Host.DragPath(node, [At(-0.5f), At(-1.2f)]);
        Assert.Equal(Start, node.Position);

        room.Host.DragPath(node, [At(1f), At(1.8f)]);
        room.Host.StepSeconds(0.6);
        Assert.Equal(Start.X + 2f, node.Position.X, 4);
        Assert.False(lever.Enabled);
        // A drag counts as begun even when the lever never moved, so the backward one is included.
        Assert.Equal(2, begun);
    }

    private static Vector3 At(float travel) => Start + new Vector3(travel, 0f, 0f);
}
