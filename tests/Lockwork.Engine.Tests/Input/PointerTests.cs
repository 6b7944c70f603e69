/*
 * Checks which node the pointer reaches and which events it gets, in a headless world. Target adds
 * a named box whose Probe writes the events it receives to a shared log, and tests compare the
 * whole log, so an extra event fails as surely as a missing one. Input comes through host helpers
 * that step frames themselves, or through Feed and Enqueue, which take effect at the next Step.
 * Screen points lie in a 480 by 800 frame, with the world's origin at (240, 400) and 100 pixels to
 * a unit.
 */
using System.Numerics;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;

namespace Lockwork.Engine.Tests.Input;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so frame numbers start over too, and a fixed
    /// expectation such as drag@3 holds.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    internal sealed class Image : UIGraphic
    {
    }

    private sealed class Probe(List<string> log) : Component,
        IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnPointerDown(PointerEventData e) => log.Add($"{Node.Name} down");

        public void OnPointerUp(PointerEventData e) => log.Add($"{Node.Name} up");

        public void OnPointerClick(PointerEventData e) => log.Add($"{Node.Name} click");

        public void OnBeginDrag(PointerEventData e) => log.Add($"{Node.Name} begin");

        /// <summary>
        /// The frame number lets a test tell one drag a frame from several in the same frame.
        /// </summary>
        public void OnDrag(PointerEventData e) => log.Add($"{Node.Name} drag@{World.Frame}");

        public void OnEndDrag(PointerEventData e) => log.Add($"{Node.Name} end");
    }

    private Node Target(string name, Vector3 position, int order = 0, Node? parent = null)
    {
        var node = new Node(name, new BoxCollider2D(1f, 1f), new SpriteRenderer(null, order), new Probe(log));
        node.LocalPosition = position;
        if (parent is null)
        {
            host.World.Add(node);
        }
        else
        {
            parent.AddChild(node);
        }

        return node;
    }

    [Fact]
    public void Pointer_space_ends_at_the_frame_edge_and_the_strip_takes_no_pointer()
    {
        // A collider reaching below the frame, and a strip canvas full of raycast targets.
        Target("tall", new Vector3(0f, -4f, 0f)).GetComponent<BoxCollider2D>()!.Size = new Vector2(4f, 2f);
        var strip = host.World.Add(new Node("Strip", new Canvas { SortOrder = 100, Band = CanvasBand.Strip }));
        // As large as the frame, on a canvas sorted at 100 and with a probe on it, so it would
        // show in the log if the strip took the pointer.
        strip.AddChild("Banner", new RectTransform(480f, 800f), new Image(), new Probe(log));

        Assert.Equal("tall", host.World.System<PointerSystem>().HitTest(new Vector2(240f, 10f))?.Name);
        // Screen y = -10 is world y = -4.1, still inside the tall box, which spans -5 to -3; the
        // miss comes from the frame edge at 0, not from the collider.
        Assert.Null(host.World.System<PointerSystem>().HitTest(new Vector2(240f, -10f)));
        host.ClickScreen(new Vector2(240f, -10f));
        host.ClickScreen(new Vector2(240f, 10f));

        Assert.Equal(["tall down", "tall up", "tall click"], log);
    }

    [Theory]
    [InlineData(0, 0f, 0, 0f, "second")] // same order and depth: later in the hierarchy is on top
    [InlineData(1, 0f, 0, 0f, "first")] // higher order wins
    [InlineData(0, -1f, 0, 0f, "first")] // nearer (smaller z) wins at the same order
    [InlineData(0, -1f, 1, 5f, "second")] // order beats depth
    public void The_click_goes_to_what_is_drawn_on_top(int firstOrder, float firstZ, int secondOrder, float secondZ, string expected)
    {
        Target("first", new Vector3(0f, 0f, firstZ), firstOrder);
        Target("second", new Vector3(0.3f, 0f, secondZ), secondOrder);

        // The boxes span -0.5 to 0.5 and -0.2 to 0.8 in x, so 0.15 is the middle of their overlap
        // and both lie under the click.
        host.ClickScreen(ScreenSpace.FromWorld(new Vector3(0.15f, 0f, 0f)));

        Assert.Equal([$"{expected} down", $"{expected} up", $"{expected} click"], log);
    }

    [Fact]
    public void A_child_without_handlers_passes_events_to_its_nearest_handling_ancestor()
    {
        var parent = Target("parent", Vector3.Zero);
        // Two units to the side, clear of the parent's own box, so the parent can get the events
        // only through its child.
        parent.AddChild(new Node("decor", new CircleCollider2D(0.3f))).LocalPosition = new Vector3(2f, 0f, 0f);

        host.Click(parent.Find("decor")!);

        Assert.Equal(["parent down", "parent up", "parent click"], log);
    }

    [Fact]
    public void Pressed_node_keeps_the_pointer_after_its_collider_is_disabled_but_gets_no_click()
    {
        var node = Target("lever", Vector3.Zero);
        host.Press(node);
        // The up event still goes to the node that took the press; no new hit test decides it.
        node.GetComponent<BoxCollider2D>()!.Enabled = false;
        host.Release();

        // The release is not over the lever any more, so it is no click.
        Assert.Equal(["lever down", "lever up"], log);
    }

    [Fact]
    public void A_drag_sends_one_drag_per_moving_frame_and_no_click()
    {
        var node = Target("box", Vector3.Zero);
        var pointer = host.World.System<PointerSystem>();
        host.Press(node);
        var start = pointer.ScreenPosition;

        // Offsets are from the press point, not from the last feed. With the press as frame 1, the
        // feeds at 3, 8 and 20 pixels fall on frames 2, 3 and 5, which gives drag@3 and drag@5.
        pointer.Feed(start + new Vector2(3f, 0f), true);
        host.Step(); // below the threshold: nothing yet
        pointer.Feed(start + new Vector2(8f, 0f), true);
        host.Step(); // begins and drags
        host.Step(); // the pointer rests: no drag
        pointer.Feed(start + new Vector2(20f, 0f), true);
        host.Step();
        // Let go 20 pixels from the middle of a box that reaches 50 to each side, so still on it:
        // the click is missing because a drag began.
        pointer.Feed(start + new Vector2(20f, 0f), false);
        host.Step();

        Assert.Equal(["box down", "box begin", "box drag@3", "box drag@5", "box up", "box end"], log);
    }

    [Fact]
    public void Canvas_elements_take_the_pointer_before_world_colliders_unless_their_group_lets_it_through()
    {
        var world = Target("world", Vector3.Zero);
        var canvas = host.World.Add(new Node("canvas", new Canvas()));
        var group = new CanvasGroup();
        var panel = canvas.AddChild("panel", group);
        // The image lies over the world box, so clicking the same point tests both outcomes.
        panel.AddChild(new Node("image", new RectTransform(200f, 200f), new Image(), new Probe(log)));

        host.Click(world);
        Assert.Equal(["image down", "image up", "image click"], log);

        log.Clear();
        // Set on the panel above the image, it applies to the image too, and the next click
        // already goes by it.
        group.BlocksRaycasts = false;
        host.Click(world);
        Assert.Equal(["world down", "world up", "world click"], log);
    }

    [Fact]
    public void Events_queued_between_two_frames_all_play_in_order()
    {
        var left = Target("left", new Vector3(-1f, 0f, 0f));
        var right = Target("right", new Vector3(1f, 0f, 0f));
        var pointer = host.World.System<PointerSystem>();
        var a = host.ScreenCentreOf(left);
        var b = host.ScreenCentreOf(right);
        var frames = new List<long>();
        // Collects the numbers of finished frames, to prove that a single one played all eight
        // events and to name it in the drag entry.
        host.World.FrameEnded += () => frames.Add(host.World.Frame);

        // An instant click on each, then a flick that goes down on one and drags off it, all in one frame.
        pointer.Enqueue(new PointerInput(PointerInputKind.Press, a, 0.001));
        pointer.Enqueue(new PointerInput(PointerInputKind.Release, a, 0.002));
        pointer.Enqueue(new PointerInput(PointerInputKind.Press, b, 0.003));
        pointer.Enqueue(new PointerInput(PointerInputKind.Release, b, 0.004));
        pointer.Enqueue(new PointerInput(PointerInputKind.Press, b, 0.005));
        pointer.Enqueue(new PointerInput(PointerInputKind.Move, b + new Vector2(4f, 0f), 0.006));
        // Two moves within the frame give one begin and one drag.
        pointer.Enqueue(new PointerInput(PointerInputKind.Move, b + new Vector2(30f, 0f), 0.007));
        pointer.Enqueue(new PointerInput(PointerInputKind.Release, b + new Vector2(30f, 0f), 0.008));
        host.Step();

        Assert.Single(frames);
        Assert.Equal(
            ["left down", "left up", "left click", "right down", "right up", "right click", "right down", "right begin", $"right drag@{frames[0]}", "right up", "right end"],
            log);
        // Press and release can both be true for one frame; IsDown gives only the state after the
        // last event.
        Assert.True(Pointer.WasPressedThisFrame && Pointer.WasReleasedThisFrame && !Pointer.IsDown);
    }

    [Fact]
    public void A_button_looks_hovered_under_the_pointer_pressed_while_held_on_it_and_the_hand_shows_over_it()
    {
        var canvas = host.World.Add(new Node("canvas", new Canvas()));
        var button = new Button();
        var node = canvas.AddChild(new Node("ok", new RectTransform(100f, 60f), new Image(), button));
        // Sits at the point the test uses as off the button; with RaycastTarget off it must not
        // bring up the hand.
        canvas.AddChild(new Node("label", new RectTransform(100f, 60f), new Image { RaycastTarget = false })).LocalPosition = new Vector3(0f, 200f, 0f);
        var pointer = host.World.System<PointerSystem>();
        var on = host.ScreenCentreOf(node);
        var off = on + new Vector2(0f, 200f);

        var looks = new List<(float Scale, bool Hand)>();
        void Look(Vector2 at, bool down)
        {
            pointer.Feed(at, down);
            host.Step();
            looks.Add((button.LookScale, pointer.IsOverClickable));
        }

        Look(off, false);
        Look(on, false);
        Look(on, true);
        Look(off, true); // dragged off while held: not pressed-looking
        Look(off, false);
        button.Interactable = false;
        // Same place as the second look, but a button that is not interactable shows neither the
        // hover scale nor the hand.
        Look(on, false);

        Assert.Equal(
            [(1f, false), (IPressLook.HoverScale, true), (IPressLook.PressedScale, true), (1f, false), (1f, false), (1f, false)],
            looks);
    }

    [Fact]
    public void Polling_reflects_press_and_release_frames()
    {
        var node = Target("n", Vector3.Zero);
        host.Press(node);
        Assert.True(Pointer.WasPressedThisFrame && Pointer.IsDown);
        // The press flag lasts only for the frame of the press, while IsDown goes on until the
        // release.
        host.Step();
        Assert.False(Pointer.WasPressedThisFrame);
        host.Release();
        Assert.True(Pointer.WasReleasedThisFrame && !Pointer.IsDown);
        Assert.Equal(new Vector2(240f, 400f), Pointer.ScreenPosition);
    }
}
