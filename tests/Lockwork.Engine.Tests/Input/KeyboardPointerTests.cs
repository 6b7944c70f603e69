/*
 * Drives the keyboard's pointer in a headless world and judges it by where the pointer and the
 * piece end up and by the events logged. A test adds its nodes, calls Hand and then steps the
 * host, because glides, presses and releases play out over frames. The pointer's drag events move
 * the piece through Follower, which also writes the log the tests read. Targets offers a drop spot
 * that has no collider of its own. Expected distances rest on 100 pixels to a world unit.
 */
using System.Numerics;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;

namespace Lockwork.Engine.Tests.Input;

/// <summary>The keyboard's hand on the pointer: a dragged piece picked up, carried, dropped or put back, and the free pointer.</summary>
public sealed class KeyboardPointerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Drag entries are filtered out before the log is compared in full, since their number depends
    /// on how many frames a glide moves.
    /// </summary>
    private readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    private KeyboardPointer Hand => host.World.System<KeyboardPointer>();

    private PointerSystem Pointer => host.World.System<PointerSystem>();

    [Fact]
    public void A_held_piece_steps_through_its_places_in_reading_order_gliding_there_held_down_and_drops_where_it_is()
    {
        var piece = AddPiece("Piece", new Vector3(-1.5f, -2f, 0f));
        AddPlace("Low", new Vector3(1f, -1f, 0f));
        AddPlace("HighRight", new Vector3(1.5f, 2f, 0f));
        AddPlace("HighLeft", new Vector3(-1.5f, 2.1f, 0f));
        var spot = host.World.Add(new Node("Spot"));
        spot.LocalPosition = new Vector3(0f, 0.5f, 0f);
        piece.Add(new Targets(spot));
        host.Step();

        Assert.True(Hand.PickUp(host.World, piece));
        host.Step(2);
        // Higher places come first: 2.1, 2, 0.5, then -1. Spot has no collider and is listed
        // through Targets.
        Assert.Equal(["HighLeft", "HighRight", "Spot", "Low"], Hand.Places.Select(p => p.Name));

        // With no place chosen yet, a step back goes to the last in the list, Low.
        Hand.StepPlace(-1);
        host.Step();
        Assert.True(Pointer.IsDown, "the pointer stays down on the way");
        Assert.NotEqual(new Vector3(1f, -1f, 0f), piece.Position);
        host.Step(KeyboardPointer.GlideFrames);
        Assert.Equal("Low", Hand.CurrentPlace?.Node.Name);
        VectorAssert(new Vector3(1f, -1f, 0f), piece.Position);

        Hand.StepPlace(-1);
        // Asked for before the glide to Spot has run a frame, yet the piece ends on Spot: a drop
        // waits for the glide to arrive.
        Hand.Drop();
        host.Step(KeyboardPointer.GlideFrames + 2);

        Assert.Null(Hand.Held);
        Assert.False(Pointer.IsDown);
        VectorAssert(spot.Position, piece.Position);
        Assert.Equal(["Piece down", "Piece begin", "Piece end at (0.0, 0.5)"], log.Where(e => !e.EndsWith("drag")));
    }

    [Fact]
    public void A_piece_put_back_goes_home_with_the_pointer_and_is_set_there_when_the_room_would_leave_it_away()
    {
        var piece = AddPiece("Piece", new Vector3(-1f, 0f, 0f));
        AddPlace("Shelf", new Vector3(1f, 1f, 0f));
        host.Step();
        Hand.PickUp(host.World, piece);
        Hand.StepPlace(1);
        host.Step(KeyboardPointer.GlideFrames + 2);

        Hand.PutBack();
        host.Step(KeyboardPointer.GlideFrames + 2);

        Assert.Null(Hand.Held);
        Assert.Equal(["Piece down", "Piece begin", "Piece end at (-1.0, 0.0)"], log.Where(e => !e.EndsWith("drag")));
        VectorAssert(new Vector3(-1f, 0f, 0f), piece.Position);

        // A piece the room parks where it was let go of (here: it ignores the way back) is set home.
        piece.GetComponent<Follower>()!.Stuck = true;
        // With Stuck on, the follower takes only moves to a greater x: it goes out from -1 to 1
        // and ignores the way back. Ending at -1 therefore comes from the hand setting it there,
        // not from the drag.
        Hand.PickUp(host.World, piece);
        Hand.StepPlace(1);
        host.Step(KeyboardPointer.GlideFrames + 2);
        Hand.PutBack();
        host.StepSeconds(1.5);
        VectorAssert(new Vector3(-1f, 0f, 0f), piece.Position);

        // One the room has taken from under the pointer (a solved room clearing it away) stays where the room put it.
        Hand.PickUp(host.World, piece);
        Hand.StepPlace(1);
        host.Step(KeyboardPointer.GlideFrames + 2);
        // Stuck is still on, so from x = 0 the follower would take a drag to anything further
        // right. Staying at (0, -2) shows that PutBack sent no such drag, although the pointer
        // stood at the shelf's x = 1.
        piece.Position = new Vector3(0f, -2f, 0f);
        Hand.PutBack();
        host.StepSeconds(1.5);
        Assert.Null(Hand.Held);
        Assert.False(Pointer.IsDown);
        VectorAssert(new Vector3(0f, -2f, 0f), piece.Position);
    }

    [Fact]
    public void A_held_piece_whose_collider_the_room_switches_off_loses_its_ring_but_is_still_carried_and_dropped()
    {
        var piece = AddPiece("Piece", new Vector3(-1f, 0f, 0f));
        AddPlace("Slot", new Vector3(1f, 0f, 0f));
        host.Step();
        var focus = host.World.System<FocusSystem>();
        focus.Focus(piece);
        focus.ShowRing();
        Hand.PickUp(host.World, piece);
        host.Step(2);
        Assert.True(host.World.Root.Find("FocusRing") is { ActiveInHierarchy: true }, "the held piece has its ring");

        // A pressed piece keeps the pointer without its collider, so the carry and the drop go on
        // while the ring loses the shape it is drawn round.
        piece.GetComponent<BoxCollider2D>()!.Enabled = false;
        Hand.StepPlace(1);
        host.Step();
        Assert.False(host.World.Root.Find("FocusRing")!.ActiveInHierarchy, "no ring is drawn round nothing");
        Hand.Drop();
        host.Step(KeyboardPointer.GlideFrames + 2);

        VectorAssert(new Vector3(1f, 0f, 0f), piece.Position);
        Assert.Contains("Piece end at (1.0, 0.0)", log);
    }

    [Theory]
    [InlineData(false, KeyboardPointer.Speed)]
    [InlineData(true, KeyboardPointer.FineSpeed)]
    public void While_a_piece_is_held_the_arrows_move_it_and_leave_the_device_upright(bool fine, float pixelsPerFrame)
    {
        var piece = AddPiece("Piece", new Vector3(0f, 0f, 0f));
        host.Step();
        Hand.PickUp(host.World, piece);
        host.Step(2);
        var before = Pointer.ScreenPosition;

        // Held for no longer than the steady frames, so the speed has not begun to climb and
        // distance is frames times speed: 6 × 4 = 24 pixels, or 0.24 units, at normal speed. Both
        // axes get the full amount; a diagonal is not shortened.
        Hold(fine, KeyboardPointer.SteadyFrames, Key.Right, Key.Up);

        var moved = KeyboardPointer.SteadyFrames * pixelsPerFrame;
        Assert.Equal(before + new Vector2(moved), Pointer.ScreenPosition);
        VectorAssert(new Vector3(new Vector2(moved / 100f), 0f), piece.Position);
        Assert.Equal(0f, host.World.System<Accelerometer>().Roll);
        Assert.Equal(0f, host.World.System<Accelerometer>().Pitch);

        Hand.Drop();
        host.Step(2);
        Hold(fine, 10, Key.Right);
        Assert.True(host.World.System<Accelerometer>().Roll > 0f, "once dropped, the arrows tilt again");
    }

    [Fact]
    public void The_free_pointer_moves_with_the_arrows_and_its_button_presses_and_releases_where_it_is()
    {
        var piece = AddPiece("Piece", new Vector3(0.5f, 0f, 0f));
        host.Step();

        Hand.SwitchOn(host.World);
        host.Step();
        // The centre of the 480 by 800 frame, which is the world's origin.
        Assert.Equal(new Vector2(240f, 400f), Hand.Position);

        // Six steady frames of 4 px, then 5, 6, 7 and 8 px as the held arrow speeds up.
        host.HoldKeys(10 / 60.0, Key.Right);
        // 24 + 5 + 6 + 7 + 8 = 50 pixels from 240, which is also the piece's centre at x = 0.5, so
        // the press below lands on it.
        Assert.Equal(new Vector2(290f, 400f), Pointer.ScreenPosition);
        Assert.Equal(0f, host.World.System<Accelerometer>().Roll);

        Hand.Press();
        host.Step(2);
        Assert.True(Pointer.IsDown);
        // The same 50 pixels downwards carry the pointer from y = 0 to -0.5, as the end event
        // says.
        host.HoldKeys(10 / 60.0, Key.Down);
        Hand.Release();
        host.Step(2);

        Assert.Equal(["Piece down", "Piece begin", "Piece end at (0.5, -0.5)"], log.Where(e => !e.EndsWith("drag")));
        Assert.True(Hand.IsOn);
        Assert.True(host.World.Root.Find("KeyboardPointer")?.Find("Cursor") is { ActiveInHierarchy: true }, "the pointer shows");

        Hand.SwitchOff();
        host.Step();
        Assert.False(host.World.Root.Find("KeyboardPointer")!.ActiveInHierarchy);
    }

    [Fact]
    public void A_held_arrow_speeds_up_to_four_times_its_first_steps_and_starts_over_when_let_go_or_fine()
    {
        Hand.SwitchOn(host.World);
        host.Step();

        var strides = StridesHolding(24, Key.Up);
        Assert.All(strides[..KeyboardPointer.SteadyFrames], s => Assert.Equal(KeyboardPointer.Speed, s));
        // Six frames at 4 pixels, then one more pixel a frame, would reach 16 at index 17, so from
        // 18 on the top speed is due.
        Assert.All(strides[18..], s => Assert.Equal(KeyboardPointer.TopSpeed, s));
        Assert.Equal(strides.Order(), strides);

        // A frame with the keys up, so the release is read and the climb starts over.
        host.Step();
        Assert.Equal(KeyboardPointer.Speed, StridesHolding(1, Key.Down)[0]);
        Assert.Equal(KeyboardPointer.FineSpeed, StridesHolding(24, Key.Down, Key.Shift)[^1]);
    }

    /// <summary>How far the pointer moves on each frame the keys are held, in design pixels.</summary>
    private List<float> StridesHolding(int frames, params Key[] keys)
    {
        var strides = new List<float>();
        foreach (var key in keys)
        {
            host.World.System<KeyboardSystem>().Feed(key, true);
        }

        // A key fed now is read on the next frame.
        host.Step();
        for (var frame = 0; frame < frames; frame++)
        {
            var before = Hand.Position;
            host.Step();
            strides.Add(Vector2.Distance(before, Hand.Position));
        }

        foreach (var key in keys)
        {
            host.World.System<KeyboardSystem>().Feed(key, false);
        }

        return strides;
    }

    private void Hold(bool fine, int frames, params Key[] keys)
    {
        // HoldKeys takes seconds, at 60 frames to one; Shift is what selects the fine speed.
        host.HoldKeys(frames / 60.0, fine ? [Key.Shift, .. keys] : keys);
    }

    /// <summary>
    /// Compares x and y only, within 0.011 units, just over one pixel.
    /// </summary>
    private static void VectorAssert(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), new Vector2(actual.X, actual.Y)) < 0.011f, $"expected {expected}, was {actual}");

    private Node AddPiece(string name, Vector3 position)
    {
        // Drawn at order 10 over the places' 0, so a press where they overlap picks the piece.
        var piece = host.World.Add(new Node(name, new BoxCollider2D(0.6f, 0.6f), new SpriteRenderer(null, 10), new Follower(log)));
        piece.LocalPosition = position;
        return piece;
    }

    private void AddPlace(string name, Vector3 position) =>
        host.World.Add(new Node(name, new BoxCollider2D(0.8f, 0.8f), new SpriteRenderer(null, 0))).LocalPosition = position;

    /// <summary>A dragged piece as rooms make them: it follows the pointer and stays where it is let go of.</summary>
    private sealed class Follower(List<string> events) : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>Stops following once it has been carried away, as a piece that snaps into a slot does.</summary>
        public bool Stuck { get; set; }

        /// <summary>
        /// Set on pointer down and used by OnDrag: the point that was grabbed and, in start, where
        /// the piece stood then.
        /// </summary>
        private Vector3 grab;
        private Vector3 start;

        public void OnPointerDown(PointerEventData eventData)
        {
            events.Add($"{Node.Name} down");
            (grab, start) = (eventData.WorldPosition, Node.Position);
        }

        public void OnBeginDrag(PointerEventData eventData) => events.Add($"{Node.Name} begin");

        public void OnDrag(PointerEventData eventData)
        {
            events.Add($"{Node.Name} drag");
            // The piece moves by as much as the pointer has since the grab, so it does not jump to
            // centre itself on the pointer. A piece at (-1, 0) grabbed at (-0.8, 0) is put at (1,
            // 1) when the pointer is at (1.2, 1).
            var to = start + (eventData.WorldPosition - grab);
            if (!Stuck || to.X > Node.Position.X)
            {
                Node.Position = to;
            }
        }

        /// <summary>
        /// Logs the pointer's position, not the piece's, so a stuck piece still reports where the
        /// pointer let go.
        /// </summary>
        public void OnEndDrag(PointerEventData eventData) =>
            events.Add($"{Node.Name} end at ({eventData.WorldPosition.X:0.0}, {eventData.WorldPosition.Y:0.0})");
    }

    private sealed class Targets(Node spot) : Component, IDropSpots
    {
        public IEnumerable<Node> DropSpotsFor(Node held) => held == Node ? [spot] : [];
    }
}
