using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using Lockwork.Game.Bonus;
using Lockwork.Game.Core;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

/// <summary>
/// A scope in which every game made on this thread plays the host's pointer helpers by keys alone
/// (see <see cref="KeyPlayer"/>) and counts the keys pressed, so a room's own playthrough proves
/// that the room can be finished from the keyboard.
/// </summary>
internal sealed class KeyPlay : IDisposable
{
    private static readonly AsyncLocal<KeyPlay?> Active = new();

    private KeyPlay() => Active.Value = this;

    /// <summary>Keys pressed in the scope so far (a Shift held for Shift+Tab is not counted apart).</summary>
    public int Keys { get; set; }

    public static KeyPlay Begin() => new();

    /// <summary>Hands the host's pointer gestures to keys when a scope is open.</summary>
    public static void Attach(GameHost game)
    {
        if (Active.Value is { } play)
        {
            game.Host.GestureStandIn = new KeyPlayer(game, play);
        }
    }

    public void Dispose() => Active.Value = null;
}

/// <summary>
/// Plays pointer gestures by keys, as a keyboard player would. A click on something is Tab or
/// Shift+Tab (whichever way is shorter) until the focus is on what the click reaches, then Enter; a
/// piece that is only dragged is picked up with Enter, carried by Tab to the place where the mouse
/// would drop it, or by the arrows when no place is there, and dropped (Enter). A press held, a stroke,
/// a swipe, a click aimed at one spot of a larger piece and a drag of a piece that also takes taps go
/// through the keyboard pointer: M, the arrows (with Shift for the last pixels), Enter held as its
/// button. What has the focus, what is held and where the keyboard pointer is are read to know when to
/// stop pressing; the input itself is keys only, and a tilt or a held reading is the arrows held until the
/// device leans as far. A gesture keys cannot play fails, naming the room and step.
/// </summary>
internal sealed class KeyPlayer : IGestureStandIn
{
    /// <summary>A click this far from where Enter presses the piece is aimed at a spot of it, in design pixels.</summary>
    private const float AimSlack = 12f;

    /// <summary>A place this close to where the mouse drops the piece stands for that drop, in design pixels.</summary>
    private const float PlaceSlack = 20f;

    /// <summary>A place at least this much nearer where the piece must go is worth a Tab, in design pixels.</summary>
    private const float FarEnough = 60f;

    /// <summary>Frames any one move of the keyboard pointer may take before the step is given up.</summary>
    private const int MoveFrames = 1200;

    private readonly GameHost game;
    private string? room;
    private int step;
    private PointerGesture? playing;

    /// <summary>A tilt's arrow let go and pressed again to hold the lean counts as the one held arrow it stands for.</summary>
    private bool feathering;

    /// <summary>Keeps the device leaning as a held reading asks, frame by frame, while the test steps on.</summary>
    private readonly LeanKeeper lean = new();

    public KeyPlayer(GameHost game, KeyPlay play)
    {
        this.game = game;
        game.World.AddSystem(lean);
        game.World.System<KeyboardSystem>().Pressed += key =>
        {
            if (key != Key.Shift && !feathering && !lean.Feathers(key))
            {
                play.Keys++;
            }
        };
        game.World.System<PointerSystem>().MouseRefused = "the room is played by keys alone";
    }

    private HeadlessHost Host => game.Host;

    private World World => game.World;

    private FocusSystem Focus => World.System<FocusSystem>();

    private KeyboardPointer Hand => World.System<KeyboardPointer>();

    private KeyboardSystem Keyboard => World.System<KeyboardSystem>();

    public void Play(PointerGesture gesture)
    {
        NextStep(gesture);
        switch (gesture.Kind)
        {
            case PointerGestureKind.Click:
                Click(gesture.From);
                break;
            case PointerGestureKind.Press:
                Press(gesture.From);
                break;
            case PointerGestureKind.Release:
                Release();
                break;
            case PointerGestureKind.DragTo:
                Drag(gesture.From, [gesture.Path[^1]]);
                break;
            case PointerGestureKind.DragPath:
                Drag(gesture.From, gesture.Path);
                break;
            default:
                Stroke(gesture.From, gesture.Path);
                break;
        }
    }

    /// <summary>
    /// The arrow held until the device leans as far as the tilt asks, then feathered to stay there for
    /// as long as the tilt lasts, and let go: the keys turn the device, they cannot set its reading.
    /// </summary>
    public void Tilt(float x, float seconds)
    {
        NextStep(null);
        var target = MathF.Asin(Math.Clamp(x, -1f, 1f)) * 180f / MathF.PI;
        var arrow = target >= 0f ? Key.Right : Key.Left;
        var device = World.System<Accelerometer>();
        var down = false;
        var held = 0;
        for (var frame = 0; held < (int)Math.Ceiling(seconds * World.FramesPerSecond); frame++)
        {
            if (frame > MoveFrames)
            {
                throw Fail($"the arrows never lean the device to {target:0}°");
            }

            var leansTooLittle = MathF.Abs(device.Roll) < MathF.Abs(target) - 0.5f;
            if (leansTooLittle != down)
            {
                Keyboard.Feed(arrow, leansTooLittle);
                down = leansTooLittle;
            }

            Host.Step();
            feathering = true;
            held += MathF.Abs(device.Roll) >= MathF.Abs(target) - 2f ? 1 : 0;
        }

        if (down)
        {
            Keyboard.Feed(arrow, false);
        }

        Host.Step();
        feathering = false;
    }

    /// <summary>
    /// A reading held: the arrows held until the device leans as the reading does (roll and pitch), then feathered
    /// each frame to keep it there until the reading is let go of, when the device eases back upright: the keys turn
    /// the device, they cannot set its reading.
    /// </summary>
    public void Hold(Vector3? reading)
    {
        NextStep(null);
        if (reading is not { } value)
        {
            lean.LetGo();
            return;
        }

        var (roll, pitch) = Accelerometer.LeanOf(value);
        lean.Keep(roll, pitch);
        if (!Host.StepUntil(() => lean.IsThere, MoveFrames / (double)World.FramesPerSecond))
        {
            throw Fail($"the arrows never lean the device to {roll:0}° roll, {pitch:0}° pitch");
        }
    }

    /// <summary>Counts the step, from 1 in each room, for the failure that names it.</summary>
    private void NextStep(PointerGesture? gesture)
    {
        var where = Where();
        if (where != room)
        {
            (room, step) = (where, 0);
        }

        step++;
        playing = gesture;
    }

    private void Click(Vector2 at)
    {
        // A click on what takes none (a switched-off button, a solved room's piece) changes nothing; nor do keys.
        if (FocusSystem.TargetAt(World, at) is not { } target || target.GetComponent<Selectable>() is { IsInteractable: false })
        {
            Host.Step(2);
            return;
        }

        if (IsAimed(target, at))
        {
            Stroke(at, []);
            return;
        }

        FocusOn(target);
        Host.PressKey(Key.Enter);

        // A piece that is only dragged was picked up: let go on the spot, as a click does.
        if (Hand.Held == target)
        {
            Drop();
        }

        // The piece's release follows Enter's on the next frame.
        AwaitPointerUp();
    }

    /// <summary>A finger kept down: Enter held on the focused piece, the piece picked up, or the keyboard pointer's button.</summary>
    private void Press(Vector2 at)
    {
        if (FocusSystem.TargetAt(World, at) is not { } target || IsAimed(target, at))
        {
            PointAt(at);
            ButtonDown();
            return;
        }

        FocusOn(target);
        if (KeyboardPointer.CanPickUp(target))
        {
            Host.PressKey(Key.Enter);
            return;
        }

        Host.KeyDown(Key.Enter);
        if (!Host.StepUntil(() => World.System<PointerSystem>().IsDown, 0.1))
        {
            throw Fail($"Enter held does not press '{target.Name}'");
        }
    }

    /// <summary>
    /// A piece taken at <paramref name="from"/> and moved along the path: a piece that is only dragged is
    /// picked up (Enter), carried and dropped (Enter); anything else goes by the keyboard pointer.
    /// </summary>
    private void Drag(Vector2 from, IReadOnlyList<Vector2> path)
    {
        if (FocusSystem.TargetAt(World, from) is not { } piece || !KeyboardPointer.CanPickUp(piece) || IsAimed(piece, from))
        {
            Stroke(from, path);
            return;
        }

        // The test's finger may leave the frame, where pointer space ends: take the piece nearer its far side instead.
        if (IntoFrame(from, path) is { } shift && shift != Vector2.Zero)
        {
            if (FocusSystem.TargetAt(World, from + shift) != piece)
            {
                throw Fail($"the drag of '{piece.Name}' leaves the frame wherever it is taken");
            }

            Stroke(from + shift, [.. path.Select(p => p + shift)]);
            return;
        }

        FocusOn(piece);
        Host.PressKey(Key.Enter);
        if (Hand.Held != piece)
        {
            throw Fail($"Enter does not pick '{piece.Name}' up");
        }

        // The mouse moves the piece by the finger's offset from where it took it; so do the keys.
        // Tab carries it only on a straight run: where the path turns, the way it goes is the gesture.
        var grip = Hand.Position;
        var home = ScreenSpace.FromWorld(piece.Position);
        var corners = Straightened(from, path);
        foreach (var (point, dwell) in corners)
        {
            if (Hand.Held is null)
            {
                break;
            }

            if (corners.Count == 1)
            {
                CarryTowards(home + (point - from));
            }

            MoveHand(grip + (point - from));
            Host.Step(dwell);
        }

        if (Hand.Held is not null)
        {
            Drop();
        }
    }

    /// <summary>Enter lets go of the held piece; the key comes up with the frame after, as the mouse's release ends its drag.</summary>
    private void Drop()
    {
        Host.KeyDown(Key.Enter);
        Keyboard.Feed(Key.Enter, false);
        AwaitLetGo();
    }

    /// <summary>How far to move a gesture so that all of it lies in the frame; none when it cannot.</summary>
    private static Vector2? IntoFrame(Vector2 from, IReadOnlyList<Vector2> path)
    {
        var points = path.Prepend(from).ToList();
        var low = points.Aggregate(Vector2.Min);
        var high = points.Aggregate(Vector2.Max);
        var edge = new Vector2(Camera.DesignWidth - 1f, Camera.DesignHeight - 1f);
        var shift = Vector2.Max(Vector2.Zero, -low) + Vector2.Min(Vector2.Zero, edge - high);
        return high - low is { X: <= Camera.DesignWidth - 1f, Y: <= Camera.DesignHeight - 1f } ? shift : null;
    }

    /// <summary>
    /// Tabs the held piece on to the place it should land on, or to one far nearer it than the piece is
    /// (the arrows do the rest): Tab is quicker than the arrows over any distance.
    /// </summary>
    private void CarryTowards(Vector2 lands)
    {
        var piece = Hand.Held!;
        var now = Vector2.Distance(ScreenSpace.FromWorld(piece.Position), lands);
        var best = Hand.Places
            .Select(node => (Node: node, Off: Vector2.Distance(DropPlaces.ScreenOf(node), lands)))
            .OrderBy(p => p.Off)
            .FirstOrDefault();
        if (best.Node is not null && (best.Off < PlaceSlack || (best.Off < now / 2f && now - best.Off > FarEnough)))
        {
            CarryTo(best.Node);
        }
    }

    /// <summary>A press, the path, and a release, all by the keyboard pointer.</summary>
    private void Stroke(Vector2 from, IReadOnlyList<Vector2> path)
    {
        PointAt(from);
        ButtonDown();
        foreach (var (point, dwell) in Straightened(from, path))
        {
            MoveHand(point);
            Host.Step(dwell);
        }

        ButtonUp();
        HandOff();
    }

    private void Release()
    {
        if (Focus.IsPressing)
        {
            ButtonUp();
        }
        else if (Hand.IsButtonDown)
        {
            ButtonUp();
            HandOff();
        }
        else if (Hand.Held is not null)
        {
            Drop();
        }
        else
        {
            Host.Step();
        }
    }

    /// <summary>
    /// The path's corners, each with the frames the mouse rests there after arriving: points on a
    /// straight run between two corners are passed on the way, so the arrows go straight for them.
    /// </summary>
    private static List<(Vector2 Point, int Dwell)> Straightened(Vector2 start, IReadOnlyList<Vector2> path)
    {
        var corners = new List<(Vector2 Point, int Dwell)>();
        for (var i = 0; i < path.Count; i++)
        {
            if (corners.Count > 0 && path[i] == corners[^1].Point)
            {
                corners[^1] = corners[^1] with { Dwell = corners[^1].Dwell + 1 };
                continue;
            }

            var last = i == path.Count - 1 || path[i + 1] == path[i];
            var from = corners.Count > 0 ? corners[^1].Point : start;
            if (last || !OnTheWay(from, path[i], path[i + 1]))
            {
                corners.Add((path[i], 0));
            }
        }

        return corners;
    }

    /// <summary>Whether <paramref name="via"/> lies on the straight run from one point on to the next.</summary>
    private static bool OnTheWay(Vector2 from, Vector2 via, Vector2 to)
    {
        var run = to - from;
        if (run.LengthSquared() < 1e-6f || Vector2.Dot(via - from, to - via) <= 0f)
        {
            return false;
        }

        var across = MathF.Abs((run.X * (via.Y - from.Y)) - (run.Y * (via.X - from.X))) / run.Length();
        return across < 0.5f;
    }

    /// <summary>Whether a click there is meant for that spot of the piece rather than the piece: Enter would press elsewhere on it.</summary>
    private bool IsAimed(Node target, Vector2 at) =>
        FocusPieces.IsPiece(target) && FocusPieces.TapPoint(World, target) is { } press && Vector2.Distance(press, at) > AimSlack;

    /// <summary>Presses Tab, or Shift+Tab when that way is shorter, until the focus is on the target.</summary>
    private void FocusOn(Node target)
    {
        for (var presses = 0; Focus.Current != target; presses++)
        {
            var stops = FocusSystem.Targets(World, Layer());
            var at = stops.IndexOf(target);
            if (at < 0 || presses > stops.Count)
            {
                throw Fail($"Tab never reaches '{target.Name}' (it stops at {string.Join(", ", stops.Select(s => s.Name))})");
            }

            Walk(Focus.Current is { } current ? stops.IndexOf(current) : -1, at, stops.Count);
        }
    }

    /// <summary>Tabs the held piece on to the place.</summary>
    private void CarryTo(Node place)
    {
        for (var presses = 0; Hand.CurrentPlace?.Node != place; presses++)
        {
            var places = Hand.Places.ToList();
            if (presses > places.Count)
            {
                throw Fail($"Tab never carries '{Hand.Held?.Name}' to '{place.Name}'");
            }

            Walk(Hand.CurrentPlace is { } current ? places.IndexOf(current.Node) : -1, places.IndexOf(place), places.Count);
        }

        Host.Step(KeyboardPointer.GlideFrames);
    }

    /// <summary>One Tab from index <paramref name="from"/> (-1: none yet) towards <paramref name="to"/> in a ring of <paramref name="count"/>, the shorter way.</summary>
    private void Walk(int from, int to, int count)
    {
        var forward = from < 0 ? to + 1 : (to - from + count) % count;
        var back = from < 0 ? count - to : (from - to + count) % count;
        if (forward <= back)
        {
            Host.PressKey(Key.Tab);
        }
        else
        {
            Host.PressKey(Key.Shift, Key.Tab);
        }
    }

    /// <summary>The keyboard pointer on (M) and moved to a screen point.</summary>
    private void PointAt(Vector2 screen)
    {
        if (!Hand.IsOn)
        {
            Host.PressKey(Key.M);
            if (!Hand.IsOn)
            {
                throw Fail($"M does not switch the keyboard pointer on");
            }
        }

        MoveHand(screen);
    }

    /// <summary>
    /// Holds the arrows (with Shift for the last pixels) until the keyboard pointer, or the piece it holds, is on the
    /// point; a held arrow speeds up, so it is let go of for a frame once its next stride would overshoot.
    /// </summary>
    private void MoveHand(Vector2 screen)
    {
        var target = Vector2.Clamp(screen, Vector2.Zero, new Vector2(Camera.DesignWidth - 0.5f, Camera.DesignHeight - 0.5f));
        var held = new HashSet<Key>();
        var run = 0;
        for (var frame = 0; ; frame++)
        {
            var off = target - Hand.Position;
            var far = MathF.Max(MathF.Abs(off.X), MathF.Abs(off.Y));
            var fine = far < KeyboardPointer.Speed;
            var wanted = Arrows(off, fine ? KeyboardPointer.FineSpeed : KeyboardPointer.Speed);

            // Done, or the room took the held piece on the way (a butterfly settles on the flower it reaches).
            if (wanted.Count == 0 || !Hand.TakesArrows)
            {
                break;
            }

            if (frame > MoveFrames)
            {
                throw Fail($"the arrows never bring the pointer from {Round(Hand.Position)} to {Round(target)}");
            }

            run = fine ? 0 : wanted.SetEquals(held) ? run + 1 : 1;
            if (run > 1 && KeyboardPointer.StrideOnFrame(run) > far)
            {
                (wanted, run) = ([], 0);
            }

            if (fine)
            {
                wanted.Add(Key.Shift);
            }

            foreach (var key in held.Except(wanted).ToList())
            {
                Keyboard.Feed(key, false);
                held.Remove(key);
            }

            foreach (var key in wanted.Except(held).ToList())
            {
                Keyboard.Feed(key, true);
                held.Add(key);
            }

            Host.Step();
        }

        foreach (var key in held)
        {
            Keyboard.Feed(key, false);
        }

        Host.Step();
    }

    /// <summary>The arrows that bring the pointer nearer by strides of that length.</summary>
    private static HashSet<Key> Arrows(Vector2 off, float stride)
    {
        var arrows = new HashSet<Key>();
        if (MathF.Abs(off.X) >= stride * 0.75f)
        {
            arrows.Add(off.X > 0 ? Key.Right : Key.Left);
        }

        if (MathF.Abs(off.Y) >= stride * 0.75f)
        {
            arrows.Add(off.Y > 0 ? Key.Up : Key.Down);
        }

        return arrows;
    }

    /// <summary>Enter held: the keyboard pointer's button goes down.</summary>
    private void ButtonDown()
    {
        Host.KeyDown(Key.Enter);
        if (!Host.StepUntil(() => World.System<PointerSystem>().IsDown, 0.1))
        {
            throw Fail("Enter held does not press the keyboard pointer");
        }
    }

    private void ButtonUp()
    {
        Host.KeyUp(Key.Enter);
        AwaitPointerUp();
    }

    private void AwaitPointerUp()
    {
        if (!Host.StepUntil(() => !World.System<PointerSystem>().IsDown, 0.1))
        {
            throw Fail("letting go of Enter does not release the pointer");
        }
    }

    private void HandOff()
    {
        if (Hand.IsOn)
        {
            Host.PressKey(Key.M);
        }
    }

    /// <summary>Steps until the dropped piece is out of the keyboard's hand (a glide may still be on its way).</summary>
    private void AwaitLetGo()
    {
        if (!Host.StepUntil(() => Hand.Held is null, 0.5))
        {
            throw Fail($"Enter never drops '{Hand.Held?.Name}'");
        }
    }

    private Node? Layer() => World.Root.GetComponentInChildren<KeyboardFocus>()?.Layer();

    private string Where() =>
        PromoLoader.Instance?.CurrentLocation is { } bonus ? $"bonus room {bonus.Name}"
        : GameManager.Instance?.currentLocationController is { } level ? $"level {level.id}"
        : "the menu";

    private InvalidOperationException Fail(string why)
    {
        var gesture = playing is { } pointer ? $"{pointer.Kind} at {Round(pointer.From)} on '{World.System<PointerSystem>().HitTest(pointer.From)?.Name ?? "nothing"}'" : "Tilt";
        return new InvalidOperationException($"By keys, {room} step {step} ({gesture}): {why}");
    }

    private static string Round(Vector2 screen) => $"({screen.X:0}, {screen.Y:0})";
}

/// <summary>
/// Feeds the arrows ahead of the keyboard each frame so that the device leans by a kept roll and pitch: an arrow is
/// held while its angle falls short and let go once there, when the angle eases back a little and the arrow comes
/// again. While the keyboard pointer takes the arrows, they are left alone.
/// </summary>
internal sealed class LeanKeeper : IFrameSystem
{
    private const float Slack = 0.5f;

    private readonly HashSet<Key> down = [];
    private readonly Dictionary<Key, int> presses = [];
    private (float Roll, float Pitch)? kept;
    private World? world;

    public FramePhase Phase => FramePhase.Physics;

    /// <summary>Whether the device leans as kept, within a couple of degrees.</summary>
    public bool IsThere => kept is { } lean && world?.System<Accelerometer>() is { } device
        && MathF.Abs(device.Roll - lean.Roll) < 2f && MathF.Abs(device.Pitch - lean.Pitch) < 2f;

    public void Added(World world) => this.world = world;

    public void Keep(float roll, float pitch)
    {
        kept = (roll, pitch);
        presses.Clear();
    }

    public void LetGo()
    {
        kept = null;
        foreach (var key in down)
        {
            world?.System<KeyboardSystem>().Feed(key, false);
        }

        down.Clear();
    }

    /// <summary>Whether the key's press is the keeper coming back to a lean it holds rather than a new one.</summary>
    public bool Feathers(Key key) => presses.GetValueOrDefault(key) > 1;

    public void Step(World world)
    {
        if (kept is not { } lean)
        {
            return;
        }

        var device = world.System<Accelerometer>();
        var arrowsFree = world.TryGetSystem<KeyboardPointer>() is not { TakesArrows: true };
        Press(world, Key.Right, arrowsFree && device.Roll < lean.Roll - Slack);
        Press(world, Key.Left, arrowsFree && device.Roll > lean.Roll + Slack);
        Press(world, Key.Up, arrowsFree && device.Pitch < lean.Pitch - Slack);
        Press(world, Key.Down, arrowsFree && device.Pitch > lean.Pitch + Slack);
    }

    private void Press(World world, Key key, bool wanted)
    {
        if (wanted == down.Contains(key))
        {
            return;
        }

        world.System<KeyboardSystem>().Feed(key, wanted);
        if (wanted)
        {
            down.Add(key);
            presses[key] = presses.GetValueOrDefault(key) + 1;
        }
        else
        {
            down.Remove(key);
        }
    }
}
