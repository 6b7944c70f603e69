/*
 * Builds small scenes of buttons, panels and room pieces in a HeadlessHost and asks FocusSystem
 * which of them can take the focus, in what order, and what a tap on them does. Targets lists the
 * candidates, Move walks through them, and Tap clicks the focused one. The scene is stepped once
 * after it is built, before the focus is queried or moved. The ring is an ordinary node in the
 * world, looked up by name.
 */
using System.Numerics;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;

namespace Lockwork.Engine.Tests.Input;

/// <summary>Which UI elements the keyboard focus reaches, in which order, and when its ring shows.</summary>
public sealed class FocusTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Parent for the UI nodes; the constructor adds it afresh to each test's world.
    /// </summary>
    private readonly Node canvas;

    public FocusTests()
    {
        canvas = host.World.Add(new Node("canvas", new Canvas()));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Only_elements_a_click_reaches_take_the_focus_in_reading_order()
    {
        AddButton(canvas, "right", 100f, 210f); // a little higher than "left", but on the same row
        AddButton(canvas, "left", -100f, 200f);
        AddButton(canvas, "below", 0f, 0f);
        AddButton(canvas, "disabled", 0f, -100f).GetComponent<Button>()!.Interactable = false;
        // A group with zero alpha takes its children out of the focus order as well.
        var faded = canvas.AddChild(new Node("faded", new CanvasGroup { Alpha = 0f }));
        AddButton(faded, "in faded", 0f, -200f);
        AddButton(canvas, "covered", 0f, -300f);
        // Added after "covered" at the same place and larger than it, so it takes the click there.
        // It spans y from -350 to -250 and leaves "bottom" free, whose upper edge is at -360.
        canvas.AddChild(new Node("panel", new RectTransform(200f, 100f), new PointerTests.Image())).LocalPosition = new Vector3(0f, -300f, 0f);
        canvas.AddChild(new Node("bottom", new RectTransform(60f, 40f), new PointerTests.Image(), new ClickCounter())).LocalPosition = new Vector3(0f, -380f, 0f);
        host.Step();

        // "right" is 10 higher than "left", yet both count as one row, which is read from left to
        // right; rows then go from top to bottom.
        Assert.Equal(["left", "right", "below", "bottom"], FocusSystem.Targets(host.World, null).Select(n => n.Name));
    }

    [Fact]
    public void Inside_a_scope_Tab_wraps_both_ways_and_Tap_clicks_the_focused_element()
    {
        AddButton(canvas, "outside", 0f, 300f);
        var window = canvas.AddChild(new Node("window", new RectTransform(300f, 300f)));
        var first = AddButton(window, "first", 0f, 50f);
        var second = AddButton(window, "second", 0f, -50f);
        var taps = 0;
        second.GetComponent<Button>()!.OnClick += () => taps++;
        host.Step();
        var focus = host.World.System<FocusSystem>();

        var stops = new List<Node?>();
        // Three steps over two buttons give first, second and first again, so the third shows the
        // forward wrap.
        for (var i = 0; i < 3; i++)
        {
            focus.Move(host.World, 1, window);
            stops.Add(focus.Current);
        }

        // Stepping back from the first wraps round to the second; "outside" is never visited
        // because the scope is the window.
        focus.Move(host.World, -1, window);
        stops.Add(focus.Current);
        Assert.Equal([first, second, first, second], stops);

        focus.Tap(host.World, focus.Current!);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void The_ring_shows_round_the_focus_once_the_keyboard_moves_it_and_hides_at_a_pointer_press()
    {
        var button = AddButton(canvas, "ok", 0f, 0f);
        var focus = host.World.System<FocusSystem>();
        // Setting the focus from code does not bring up the ring; the node does not even exist
        // yet.
        focus.Focus(button);
        host.Step();
        Assert.Null(Ring());

        // With a single target, the move comes back to the same button, but as a keyboard move it
        // shows the ring.
        focus.Move(host.World, 1, null);
        host.Step();
        Assert.True(Ring() is { ActiveInHierarchy: true }, "the ring shows after Tab");
        var ringSize = Ring()!.Children[0].GetComponent<RectTransform>()!.Size;
        Assert.True(ringSize.X > 100f && ringSize.Y > 60f, $"the ring {ringSize} lies outside the button's edge");

        host.ClickScreen(new Vector2(20f, 20f));
        // The ring node stays in the world, only inactive, and the focus itself is kept.
        Assert.False(Ring()!.ActiveInHierarchy);
        Assert.Same(button, focus.Current);
    }

    [Fact]
    public void Room_pieces_a_click_reaches_follow_the_UI_and_Tap_clicks_them_through_the_pointer_where_they_are_free()
    {
        AddButton(canvas, "TopBar", 0f, 340f);
        var clicks = new List<string>();
        AddPiece("Lower", new Vector3(-1f, -1f, 0f), clicks);
        AddPiece("Upper", new Vector3(1f, 1.5f, 0f), clicks);
        AddPiece("Disabled", new Vector3(1f, -1f, 0f), clicks).GetComponent<BoxCollider2D>()!.Enabled = false;
        AddPiece("UnderCrate", new Vector3(-1f, 1.5f, 0f), clicks);
        // The crate is 1.2 wide and high, so it hides the whole 1 by 1 piece under it.
        AddBlocker(new Vector3(-1f, 1.5f, 0f), new Vector2(1.2f, 1.2f));
        AddPiece("UnderPanel", new Vector3(1f, -3f, 0f), clicks);
        canvas.AddChild(new Node("Panel", new RectTransform(140f, 140f), new PointerTests.Image())).LocalPosition = new Vector3(100f, -300f, 0f);
        var halfHidden = AddPiece("HalfHidden", new Vector3(-1f, -3f, 0f), clicks);
        // The crate covers x from -1.6 to -0.8 and the piece runs from -1.5 to -0.5. The centre at
        // -1 is hidden, and a strip 0.3 wide stays free.
        AddBlocker(new Vector3(-1.2f, -3f, 0f), new Vector2(0.8f, 1.2f));
        host.Step();

        // UI elements come first, then the pieces from top to bottom: y = 1.5, -1 and -3.
        Assert.Equal(["TopBar", "Upper", "Lower", "HalfHidden"], FocusSystem.Targets(host.World, null).Select(n => n.Name));

        // Its centre lies under the crate: the tap lands on the free part, and the ring stays for the keyboard.
        var focus = host.World.System<FocusSystem>();
        focus.Focus(halfHidden);
        focus.ShowRing();
        focus.Tap(host.World, halfHidden);
        host.Step();
        // By the end of the second frame, the press, the release and the click have all arrived.
        host.Step();
        Assert.Equal(["HalfHidden down", "HalfHidden up", "HalfHidden click"], clicks);
        // A tap from the keyboard goes through the pointer too, but unlike a real press it must
        // not hide the ring.
        Assert.True(Ring() is { ActiveInHierarchy: true }, "the ring stays after a keyboard tap");
        var ringSize = Ring()!.Children[0].GetComponent<RectTransform>()!.Size;
        Assert.True(ringSize.X > 100f && ringSize.Y > 100f, $"the ring {ringSize} lies outside the piece's edge");
    }

    /// <summary>
    /// Null until the ring has been shown for the first time, so callers tell "not there" from
    /// "inactive".
    /// </summary>
    private Node? Ring() => host.World.Root.Find("FocusRing");

    private static Node AddButton(Node parent, string name, float x, float y)
    {
        var node = parent.AddChild(new Node(name, new RectTransform(100f, 60f), new PointerTests.Image(), new Button()));
        node.LocalPosition = new Vector3(x, y, 0f);
        return node;
    }

    private Node AddPiece(string name, Vector3 position, List<string> clicks)
    {
        // Sorting order 0 puts pieces below the blockers, which use 5. The shared list keeps the
        // events of all pieces in the order they happened.
        var piece = host.World.Add(new Node(name, new BoxCollider2D(1f, 1f), new SpriteRenderer(null, 0), new ClickLog(clicks)));
        piece.LocalPosition = position;
        return piece;
    }

    /// <summary>A piece that takes no click, drawn over what lies under it.</summary>
    private void AddBlocker(Vector3 position, Vector2 size) =>
        host.World.Add(new Node("Crate", new BoxCollider2D(size.X, size.Y), new SpriteRenderer(null, 5))).LocalPosition = position;

    /// <summary>A piece that hears the whole click, press and release included, as pieces that react on press do.</summary>
    private sealed class ClickLog(List<string> events) : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEventData eventData) => events.Add($"{Node.Name} down");

        public void OnPointerUp(PointerEventData eventData) => events.Add($"{Node.Name} up");

        public void OnPointerClick(PointerEventData eventData) => events.Add($"{Node.Name} click");
    }

    /// <summary>
    /// Does nothing on a click; having a click handler is enough to make a node without a Button a
    /// focus target.
    /// </summary>
    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData)
        {
        }
    }
}
