/*
 * Checks how the gesture components turn pointer strokes into events: swipes with a direction,
 * clicks, free drags and taps. Swipe tests go through Stroke, which makes one straight move from
 * the node's centre at a given angle and length, and compare the recorded names. Node positions
 * and room sounds show side effects, such as a tap that is heard even when no direction is
 * reported.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Toolkit;

public sealed class GestureTests
{
    private static readonly Vector3 Centre = new(0.5f, -1.5f, 0f);

    /// <summary>
    /// Angles run anticlockwise from the positive x axis. Each direction owns a quarter turn and
    /// includes its lower edge: 45 is already top while 44.9 is right, and right wraps around from
    /// 315 through 0.
    /// </summary>
    [Theory]
    [InlineData(0f, "right")]
    [InlineData(44.9f, "right")]
    [InlineData(45f, "top")]
    [InlineData(134.9f, "top")]
    [InlineData(135f, "left")]
    [InlineData(225f, "down")]
    [InlineData(314.9f, "down")]
    [InlineData(315f, "right")]
    public void A_swipe_reports_the_direction_of_its_angle_boundaries_included(float degrees, string expected)
    {
        using var room = new ToolkitRoom();
        var (_, node, events) = AddSlide(room);

        Stroke(room, node, degrees, length: 1f);

        Assert.Equal([expected], events);
        Assert.Equal(["Tap"], room.Sounds);
    }

    /// <summary>
    /// The limit belongs to the click: 0.2 still counts as one, and 0.21 is a swipe to the right.
    /// </summary>
    [Theory]
    [InlineData(0.2f, "click")]
    [InlineData(0.21f, "right")]
    public void A_stroke_of_at_most_a_fifth_of_a_unit_is_a_click(float length, string expected)
    {
        using var room = new ToolkitRoom();
        var (_, node, events) = AddSlide(room);

        Stroke(room, node, 0f, length);

        Assert.Equal([expected], events);
    }

    [Fact]
    public void A_swipe_towards_a_blocked_direction_reports_nothing_but_still_taps()
    {
        using var room = new ToolkitRoom();
        var (slide, node, events) = AddSlide(room);
        // Blocking silences the event of that direction and does not turn the stroke into a click,
        // which would have been recorded as well.
        slide.isLeftSlideBlock = true;

        Stroke(room, node, 180f, length: 1f);

        Assert.Empty(events);
        Assert.Equal(["Tap"], room.Sounds);
    }

    [Fact]
    public void Slide_behaviours_report_press_and_release_around_the_gesture_silently()
    {
        using var room = new ToolkitRoom();
        var slide = new SlideBehaviours();
        var node = room.Add("Box", Centre, slide, new BoxCollider2D(1f, 1f));
        var events = new List<string>();
        slide.onPointerDown += () => events.Add("down");
        slide.onPointerUp += () => events.Add("up");
        slide.onTopSlide += () => events.Add("top");

        Stroke(room, node, 90f, length: 1f);

        // The direction comes after the release, since a stroke can be judged only when it has
        // ended. A handler of onPointerUp therefore runs before the slide is known.
        Assert.Equal(["down", "up", "top"], events);
        Assert.Empty(room.Sounds);
    }

    [Fact]
    public void A_free_drag_held_at_the_top_follows_the_finger_down_only_yet_reports_every_move()
    {
        using var room = new ToolkitRoom();
        var drag = new FreeDrag { holdTop = true, holdX = true };
        var node = room.Add("Weight", Centre, drag, new BoxCollider2D(0.6f, 0.6f));
        var moves = 0;
        drag.onDrag += () => moves++;

        // The second point goes back up from -1 to -0.5, yet onDrag fires for it too, giving three
        // calls for three points. Handlers must not take a call as proof that the node has moved.
        room.Host.DragPath(node, [Centre + new Vector3(0.4f, -1f, 0f), Centre + new Vector3(0f, -0.5f, 0f), Centre + new Vector3(0f, -1.5f, 0f)]);

        VectorAssert.Near(Centre + new Vector3(0f, -1.5f, 0f), node.Position);
        Assert.Equal(3, moves);
        Assert.Equal(["Tap"], room.Sounds);
    }

    [Fact]
    public void Free_drag_behaviours_report_a_tap_even_once_complete()
    {
        using var room = new ToolkitRoom();
        var drag = new FreeDragBehaviours { isComplete = true };
        var node = room.Add("Handle", Centre, drag, new BoxCollider2D(0.6f, 0.6f));
        var clicks = 0;
        drag.onClick += () => clicks++;

        room.Host.Click(node);
        // With isComplete set, a pull of 0.5 neither moves the node nor adds a click, so the count
        // of one comes from the tap before it.
        room.Host.DragPath(node, [Centre + new Vector3(0.5f, 0f, 0f)]);

        Assert.Equal(1, clicks);
        Assert.Equal(Centre, node.Position);
    }

    [Fact]
    public void A_tap_behaviour_hears_every_click_with_its_screen_position()
    {
        using var room = new ToolkitRoom();
        var tap = new RecordingTap();
        var node = room.Add("Bell", Centre, tap, new CircleCollider2D(0.4f));

        room.Host.Click(node);
        room.Host.Click(node);

        // The handler receives screen coordinates: the bell at world (0.5, -1.5) is reported as
        // (290, 250). Two equal entries show that a repeated tap at the same spot is not
        // swallowed.
        Assert.Equal([new Vector2(290f, 250f), new Vector2(290f, 250f)], tap.Taps);
    }

    /// <summary>
    /// Wires up all four directions and the click, so a test that expects one name also proves that
    /// no other event was raised.
    /// </summary>
    private static (Slide Slide, Node Node, List<string> Events) AddSlide(ToolkitRoom room)
    {
        var slide = new Slide();
        var node = room.Add("Box", Centre, slide, new BoxCollider2D(1f, 1f));
        var events = new List<string>();
        slide.onLeftSlide += () => events.Add("left");
        slide.onTopSlide += () => events.Add("top");
        slide.onRightSlide += () => events.Add("right");
        slide.onDownSlide += () => events.Add("down");
        slide.onClick += () => events.Add("click");
        return (slide, node, events);
    }

    /// <summary>
    /// The end point is measured from Centre, so the node must stand there for the angle and length
    /// to be those of the stroke.
    /// </summary>
    private static void Stroke(ToolkitRoom room, Node node, float degrees, float length)
    {
        var radians = degrees * MathF.PI / 180f;
        room.Host.DragPath(node, [Centre + (new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f) * length)]);
    }

    /// <summary>
    /// OnTap is protected, so a subclass is the way to observe it.
    /// </summary>
    private sealed class RecordingTap : TapBehaviour
    {
        public List<Vector2> Taps { get; } = [];

        protected override void OnTap(Vector2 tapPosition) => Taps.Add(tapPosition);
    }
}
