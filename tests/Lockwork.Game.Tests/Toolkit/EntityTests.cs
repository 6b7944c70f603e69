/*
 * Drags items around a room and checks what a drop does: use on a target, combination with a
 * partner, a glide back to the start, or staying put. An item takes its targets from obj or
 * objects, and the distance at release decides whether one is hit. The outcome is read from the
 * item's events, its position and whether its node was destroyed. Glides take about half a second,
 * so tests step past that before they look at a resting place or drag the same item again.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Toolkit;

public sealed class EntityTests
{
    private static readonly Vector3 Start = new(-1.5f, -2f, 0f);
    private static readonly Vector3 Target = new(1f, 1f, 0f);

    /// <summary>
    /// The default minimum distance is 0.5 and the comparison is strict: 0.49 is a use, exactly 0.5
    /// is a miss.
    /// </summary>
    [Theory]
    [InlineData(0.49f, true)]
    [InlineData(0.5f, false)]
    public void A_drop_closer_than_min_distance_is_a_use_and_any_other_glides_back_and_swaps_sprites(float offset, bool used)
    {
        using var room = new ToolkitRoom();
        var target = room.Add("Lock", Target);
        var key = new Entity { obj = target, spriteOnDrag = "Common/key_gold", spriteOnReset = "Common/key_rusty" };
        var keyNode = room.Add("Key", Start, key, new CircleCollider2D(0.3f));
        var events = Record(key);

        room.Host.Drag(keyNode, Target + new Vector3(offset, 0f, 0f));
        room.Host.Step();

        Assert.Equal(used ? ["beginDrag", "endDrag", "use"] : ["beginDrag", "endDrag"], events);
        Assert.Equal(used, keyNode.IsDestroyed);
        if (!used)
        {
            // The key was added without a renderer, so this one was put on its node to show the
            // drag sprite.
            var sprite = keyNode.GetComponent<SpriteRenderer>()!;
            // After 0.4 s the key is still gliding with its drag sprite. The reset event and the
            // reset sprite wait for the arrival, which comes within the next 0.1 s.
            room.Host.StepSeconds(0.4);
            Assert.DoesNotContain("reset", events);
            Assert.Equal("Common/key_gold", sprite.Sprite);
            room.Host.StepSeconds(0.1);
            Assert.Equal(Start, keyNode.Position);
            Assert.Equal("reset", events[^1]);
            Assert.Equal("Common/key_rusty", sprite.Sprite);
        }
    }

    [Fact]
    public void Targets_are_tried_in_order_and_the_one_used_is_remembered()
    {
        using var room = new ToolkitRoom();
        var targets = new[] { new Vector3(-1f, 1f, 0f), new Vector3(0.5f, 1.5f, 0f), new Vector3(1.5f, -1f, 0f) }
            .Select((p, i) => room.Add($"Target{i}", p))
            .ToList();
        // The item has to survive its first use, as the test drags it a second time.
        var item = new Entity { objects = targets, IsDestroy = false };
        var itemNode = room.Add("Item", Start, item, new CircleCollider2D(0.3f));
        var uses = 0;
        item.onUse += () => uses++;

        room.Host.Drag(itemNode, targets[1].Position + new Vector3(0.2f, 0f, 0f));
        Assert.Equal(1, uses);
        Assert.Same(targets[1], item.usedObj);
        Assert.Same(targets[1], item.GetUsedObject());

        // Lets the item glide home first, so that the second drag starts from rest.
        room.Host.StepSeconds(0.6);
        room.Host.Drag(itemNode, new Vector3(1.5f, 2.5f, 0f));
        // This drop is about 1.41 from the nearest target, so it misses, and the target remembered
        // from the first drag must be gone.
        Assert.Null(item.usedObj);
        room.Host.StepSeconds(0.6);
        Assert.Equal(Start, itemNode.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_use_that_keeps_the_item_sends_it_back_or_leaves_it_in_front_of_the_room(bool returns)
    {
        using var room = new ToolkitRoom();
        var target = room.Add("Fire", Target);
        var bucket = new Entity { obj = target, IsDestroy = false, IsReturnAfterDestroy = returns };
        var bucketNode = room.Add("Bucket", Start, bucket, new CircleCollider2D(0.3f));
        var uses = 0;
        bucket.onUse += () => uses++;

        room.Host.Drag(bucketNode, Target);
        room.Host.StepSeconds(0.6);

        Assert.Equal(1, uses);
        Assert.False(bucketNode.IsDestroyed);
        // An item that stays keeps the depth it was given for dragging, so its z differs from the
        // target's.
        var dropped = new Vector3(Target.X, Target.Y, bucket.zIndexOnDrag);
        VectorAssert.Near(returns ? Start : dropped, bucketNode.Position);
    }

    [Fact]
    public void A_combination_removes_both_items_places_the_result_and_reports_on_the_dragged_item()
    {
        using var room = new ToolkitRoom();
        var result = new Entity();
        var resultNode = room.Add("Torch", new Vector3(2f, -3f, 0f), result);
        var stick = new Entity();
        var rag = new Entity { combineWithEntity = stick, resultEntity = result };
        var stickNode = room.Add("Stick", Target, stick, new CircleCollider2D(0.3f));
        // The stick is named twice: as the partner in combineWithEntity and here as the drop
        // target, without which the drop would not find it.
        rag.obj = stickNode;
        var ragNode = room.Add("Rag", Start, rag, new CircleCollider2D(0.3f));
        var combined = new List<string>();
        rag.onCombine += () => combined.Add("rag");
        stick.onCombine += () => combined.Add("stick");

        // The offset is about 0.36 from the stick, inside the 0.5 limit.
        room.Host.Drag(ragNode, Target + new Vector3(0.3f, 0.2f, 0f));
        room.Host.Step();

        Assert.Equal(["rag"], combined);
        Assert.True(ragNode.IsDestroyed);
        Assert.True(stickNode.IsDestroyed);
        // The result takes the stick's position, not the point where the rag was let go.
        Assert.Equal(Target, resultNode.Position);
        Assert.Equal(["Spell", "Spell"], room.Sounds);
    }

    [Fact]
    public void A_drop_on_an_item_that_is_not_the_partner_leaves_the_dragged_item_where_it_fell()
    {
        using var room = new ToolkitRoom();
        var stranger = room.Add("Stone", Target, new Entity());
        // The stone is a valid drop target but its entity is not the partner, so the drop neither
        // combines nor sends the rag home.
        var rag = new Entity { obj = stranger, combineWithEntity = new Entity() };
        var ragNode = room.Add("Rag", Start, rag, new CircleCollider2D(0.3f));

        room.Host.Drag(ragNode, Target);
        room.Host.StepSeconds(0.6);

        VectorAssert.Near(new Vector3(Target.X, Target.Y, rag.zIndexOnDrag), ragNode.Position);
        Assert.False(stranger.IsDestroyed);
        Assert.Empty(room.Sounds);
    }

    [Fact]
    public void A_dragged_item_is_drawn_and_touched_in_front_of_the_room_piece_it_passes_over()
    {
        using var room = new ToolkitRoom();
        var key = new Entity { obj = room.Add("Lock", Target) };
        var keyNode = room.Add("Key", Start, key, new SpriteRenderer("Common/key_gold"), new CircleCollider2D(0.3f));
        var chestAt = new Vector3(1f, -1f, 0f);
        var chest = room.Add("Chest", chestAt, new SpriteRenderer("Common/key_rusty"), new BoxCollider2D(1f, 1f));

        room.Host.Drag(keyNode, chestAt);

        // Tested before another frame runs, while the key still lies on the chest's centre; it
        // missed its lock and would otherwise begin to glide away.
        var front = room.Game.World.System<PointerSystem>().HitTest(room.Host.ScreenCentreOf(chest));
        Assert.Same(keyNode, front);
    }

    [Fact]
    public void An_item_that_stays_where_it_was_dropped_still_resets_once()
    {
        using var room = new ToolkitRoom();
        // Without the way back there is no glide, yet the reset event and sprite must still come,
        // and only once.
        var rope = new Entity { obj = room.Add("Hook", Target), IsMoveToStartPos = false, spriteOnReset = "Common/key_rusty" };
        var ropeNode = room.Add("Rope", Start, rope, new CircleCollider2D(0.3f));
        var events = Record(rope);
        var away = new Vector3(0f, -1f, 0f);

        room.Host.Drag(ropeNode, away);
        room.Host.StepSeconds(0.6);

        Assert.Equal(["beginDrag", "endDrag", "reset"], events);
        VectorAssert.Near(away with { Z = rope.zIndexOnDrag }, ropeNode.Position);
        Assert.Equal("Common/key_rusty", ropeNode.GetComponent<SpriteRenderer>()!.Sprite);
    }

    /// <summary>
    /// The returned list is live: it keeps filling as the entity raises events, in the order they
    /// come. Combinations are not recorded.
    /// </summary>
    private static List<string> Record(Entity entity)
    {
        var events = new List<string>();
        entity.onBeginDrag += () => events.Add("beginDrag");
        entity.onEndDrag += () => events.Add("endDrag");
        entity.onUse += () => events.Add("use");
        entity.onReset += () => events.Add("reset");
        return events;
    }
}
