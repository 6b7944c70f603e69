using System.Numerics;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Engine.UI;

/// <summary>
/// The keyboard's hand on the pointer, for what a tap cannot do. A room piece that is only dragged is
/// picked up by a press on it, carried from place to place (<see cref="Places"/>: the pointer glides
/// there, held down, over <see cref="GlideFrames"/> frames) or moved freely by the arrows, and dropped
/// where it is, so the room judges the drop as a mouse drop; put back, the pointer returns to where it
/// took the piece before letting go, and the piece is set back should the room leave it elsewhere. For
/// gestures with no target the keyboard pointer is switched on: the arrows move it and
/// <see cref="Press"/> / <see cref="Release"/> are its button. Every move, press and release goes through
/// the pointer's queue, so rooms see ordinary pointer events.
/// </summary>
public sealed class KeyboardPointer : IFrameSystem
{
    /// <summary>Design pixels a frame when an arrow goes down, and for as long as it is only tapped.</summary>
    public const float Speed = 4f;

    /// <summary>Design pixels a frame an arrow held long enough reaches, so that crossing the room takes no age.</summary>
    public const float TopSpeed = 16f;

    /// <summary>Frames an arrow is held at <see cref="Speed"/> before it starts to speed up, so a short press stays precise.</summary>
    public const int SteadyFrames = 6;

    /// <summary>Frames over which a held arrow then rises to <see cref="TopSpeed"/>.</summary>
    public const int RampFrames = 12;

    /// <summary>Design pixels a frame with Shift held too.</summary>
    public const float FineSpeed = 1f;

    /// <summary>Frames the pointer takes to carry a held piece to the next place.</summary>
    public const int GlideFrames = 6;

    /// <summary>How far from where it was taken a piece put back may stay (the room's own wobble), in design pixels.</summary>
    private const float PutBackTolerance = 5f;

    /// <summary>How long a piece put back is given to go home on its own before it is set there.</summary>
    private const double PutBackSeconds = 1.0;

    private static readonly (Key Key, Vector2 Direction)[] Arrows =
    [
        (Key.Left, -Vector2.UnitX), (Key.A, -Vector2.UnitX), (Key.Right, Vector2.UnitX), (Key.D, Vector2.UnitX),
        (Key.Up, Vector2.UnitY), (Key.W, Vector2.UnitY), (Key.Down, -Vector2.UnitY), (Key.S, -Vector2.UnitY),
    ];

    private readonly Queue<(PointerInputKind Kind, Vector2 At)> script = new();
    private readonly KeyboardPointerLook look = new();
    private List<Node> places = [];
    private Vector2 takenAt;
    private Vector2 grabOffset;
    private Vector3 takenFrom;
    private long pressedFrame = long.MaxValue;
    private (Vector2 Way, int Frames) arrowRun;
    private (Node Piece, Vector3 Home, double Since)? puttingBack;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>The piece held by the keyboard, from its pick-up until the pointer lets go of it.</summary>
    public Node? Held { get; private set; }

    /// <summary>Where the held piece can be carried, in reading order (empty when nothing is held).</summary>
    public IReadOnlyList<Node> Places => places;

    /// <summary>The place the held piece was last carried to, or none while it is where it was taken (or moved by the arrows since).</summary>
    public DropPlace? CurrentPlace { get; private set; }

    /// <summary>Whether the free keyboard pointer is on.</summary>
    public bool IsOn { get; private set; }

    /// <summary>Whether the keyboard pointer's button is down.</summary>
    public bool IsButtonDown { get; private set; }

    /// <summary>Where the keyboard has the pointer, in design pixels (origin bottom-left, y up).</summary>
    public Vector2 Position { get; private set; }

    /// <summary>While a piece is held or the pointer is on, the arrows move the pointer and leave the device alone.</summary>
    public bool TakesArrows => Held is not null || IsOn;

    /// <summary>Whether the node is a room piece that is only dragged, which the keyboard picks up rather than taps.</summary>
    public static bool CanPickUp(Node node) => FocusPieces.IsPiece(node) && FocusPieces.IsDragged(node);

    /// <summary>Takes the piece: a press where a click reaches it. False when nothing reaches it or something is already held.</summary>
    public bool PickUp(World world, Node piece)
    {
        if (Held is not null || IsOn || FocusPieces.TapPoint(world, piece) is not { } point)
        {
            return false;
        }

        Held = piece;
        takenAt = point;
        takenFrom = piece.Position;
        grabOffset = point - ScreenSpace.FromWorld(piece.Position);
        places = DropPlaces.For(world, piece);
        CurrentPlace = null;
        puttingBack = null;
        script.Enqueue((PointerInputKind.Press, point));
        return true;
    }

    /// <summary>Carries the held piece to the next place (<paramref name="step"/> 1) or the one before (-1), wrapping round.</summary>
    public void StepPlace(int step)
    {
        if (Held is null || places.Count == 0)
        {
            return;
        }

        var index = CurrentPlace is { } current ? places.IndexOf(current.Node) : -1;
        var next = index < 0 ? (step > 0 ? 0 : places.Count - 1) : (index + step + places.Count) % places.Count;
        var place = places[next];
        CurrentPlace = new DropPlace(place, DropPlaces.ScreenOf(place));
        GlideTo(Clamp(CurrentPlace.Value.Screen + grabOffset));
    }

    /// <summary>Lets go of the held piece where the pointer has it, once any glide has arrived.</summary>
    public void Drop()
    {
        if (Held is not null)
        {
            script.Enqueue((PointerInputKind.Release, ScriptEnd));
        }
    }

    /// <summary>
    /// Carries the held piece back to where it was taken and lets go there; the piece is set home if the room leaves it
    /// away. A piece no longer where the pointer holds it has been taken over by the room (a solved room clears it
    /// away): the pointer lets go where it is and the room keeps the piece where it put it.
    /// </summary>
    public void PutBack()
    {
        if (Held is not { } piece || puttingBack?.Piece == piece)
        {
            return;
        }

        script.Clear();
        if (Vector2.Distance(ScreenSpace.FromWorld(piece.Position) + grabOffset, Position) > PutBackTolerance)
        {
            script.Enqueue((PointerInputKind.Release, Position));
            return;
        }

        GlideTo(takenAt);
        script.Enqueue((PointerInputKind.Release, takenAt));
        puttingBack = (piece, takenFrom, double.PositiveInfinity);
    }

    /// <summary>Switches the free pointer on, on the focused piece when there is one, else where the pointer is.</summary>
    public void SwitchOn(World world)
    {
        if (Held is not null || IsOn)
        {
            return;
        }

        var focused = world.TryGetSystem<FocusSystem>()?.Current;
        var pointer = world.System<PointerSystem>().ScreenPosition;
        Position = focused is not null && FocusPieces.IsPiece(focused) && FocusPieces.TapPoint(world, focused) is { } onPiece
            ? onPiece
            : PointerHit.InFrame(pointer) && pointer != Vector2.Zero ? pointer : new Vector2(Camera.DesignWidth, Camera.DesignHeight) / 2f;
        IsOn = true;
        script.Enqueue((PointerInputKind.Move, Position));
    }

    /// <summary>Switches the free pointer off, letting go of its button first.</summary>
    public void SwitchOff()
    {
        Release();
        IsOn = false;
    }

    /// <summary>The free pointer's button goes down where the pointer is.</summary>
    public void Press()
    {
        if (IsOn && !IsButtonDown)
        {
            IsButtonDown = true;
            script.Enqueue((PointerInputKind.Press, ScriptEnd));
        }
    }

    /// <summary>The free pointer's button comes up where the pointer is.</summary>
    public void Release()
    {
        if (IsButtonDown)
        {
            IsButtonDown = false;
            script.Enqueue((PointerInputKind.Release, ScriptEnd));
        }
    }

    public void Step(World world)
    {
        var pointer = world.System<PointerSystem>();
        LoseHoldTakenAway(world, pointer);
        if (script.TryDequeue(out var next))
        {
            Send(world, pointer, next.Kind, next.At);
        }
        else if (TakesArrows && ArrowMove(world.System<KeyboardSystem>()) is { } move)
        {
            CurrentPlace = null;
            Send(world, pointer, PointerInputKind.Move, Clamp(Position + move));
        }
        else
        {
            arrowRun = default;
        }

        SetHomeWhatWasPutBack(world);
        look.Show(world, this);
    }

    /// <summary>Where the pointer will be once everything queued has been played.</summary>
    private Vector2 ScriptEnd => script.Count > 0 ? script.Last().At : Position;

    private void GlideTo(Vector2 to)
    {
        var from = ScriptEnd;
        for (var i = 1; i <= GlideFrames; i++)
        {
            script.Enqueue((PointerInputKind.Move, Vector2.Lerp(from, to, i / (float)GlideFrames)));
        }
    }

    private void Send(World world, PointerSystem pointer, PointerInputKind kind, Vector2 at)
    {
        Position = at;
        pointer.Enqueue(new PointerInput(PointerInputKind.Move, at, world.Time));
        if (kind == PointerInputKind.Move)
        {
            return;
        }

        pointer.Enqueue(new PointerInput(kind, at, world.Time));
        if (kind == PointerInputKind.Press)
        {
            pressedFrame = Held is not null ? world.Frame : pressedFrame;
            world.System<FocusSystem>().KeyboardPressQueued();
        }
        else if (Held is not null)
        {
            EndHold();
            if (puttingBack is { } back)
            {
                puttingBack = back with { Since = world.Time };
            }
        }
    }

    /// <summary>
    /// The hold ends without the keyboard when the pointer is no longer down on the piece (the mouse let go) or
    /// the room took the piece away; a pointer left down on a piece that is gone is let go of.
    /// </summary>
    private void LoseHoldTakenAway(World world, PointerSystem pointer)
    {
        if (Held is not { } piece || world.Frame <= pressedFrame)
        {
            return;
        }

        if (!pointer.IsDown)
        {
            script.Clear();
            EndHold();
        }
        else if (piece.IsDestroyed || piece.IsMarkedForDestroy || !piece.ActiveInHierarchy)
        {
            script.Clear();
            script.Enqueue((PointerInputKind.Release, Position));
        }
    }

    private void EndHold()
    {
        Held = null;
        CurrentPlace = null;
        places = [];
        pressedFrame = long.MaxValue;
    }

    /// <summary>Once a piece put back has stopped moving (or had its time), it is set where it was taken if the room left it away.</summary>
    private void SetHomeWhatWasPutBack(World world)
    {
        if (puttingBack is not { } back || world.Time < back.Since)
        {
            return;
        }

        if (back.Piece.IsDestroyed)
        {
            puttingBack = null;
            return;
        }

        if (Tween.IsTweening(back.Piece) && world.Time - back.Since < PutBackSeconds)
        {
            return;
        }

        puttingBack = null;
        var away = ScreenSpace.FromWorld(back.Piece.Position) - ScreenSpace.FromWorld(back.Home);
        if (away.Length() > PutBackTolerance)
        {
            Tween.Kill(back.Piece);
            back.Piece.Position = back.Home;
        }
    }

    /// <summary>
    /// Design pixels a frame on the given frame of holding the arrows one way: steady at first, then
    /// rising to <see cref="TopSpeed"/>, as a held key repeats faster.
    /// </summary>
    public static float StrideOnFrame(int frame) =>
        Speed + ((TopSpeed - Speed) * Math.Clamp((frame - SteadyFrames) / (float)RampFrames, 0f, 1f));

    /// <summary>This frame's move by the arrows; the speed builds while they keep one way and starts over when the way or Shift changes.</summary>
    private Vector2? ArrowMove(KeyboardSystem keyboard)
    {
        var direction = Arrows.Where(a => keyboard.IsDown(a.Key)).Aggregate(Vector2.Zero, (sum, a) => sum + a.Direction);
        direction = Vector2.Clamp(direction, -Vector2.One, Vector2.One);
        if (direction == Vector2.Zero)
        {
            return null;
        }

        if (keyboard.IsDown(Key.Shift))
        {
            arrowRun = default;
            return direction * FineSpeed;
        }

        arrowRun = arrowRun.Way == direction ? arrowRun with { Frames = arrowRun.Frames + 1 } : (direction, 1);
        return direction * StrideOnFrame(arrowRun.Frames);
    }

    /// <summary>Keeps the pointer inside the game frame, where pointer space ends.</summary>
    private static Vector2 Clamp(Vector2 screen) =>
        Vector2.Clamp(screen, Vector2.Zero, new Vector2(Camera.DesignWidth - 0.5f, Camera.DesignHeight - 0.5f));
}
