using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level148;

/// <summary>
/// The winch wheel on the near bank: its handle follows the finger, and turning it clockwise pulls
/// the raft toward the far bank, anticlockwise back. The raft moves by the degrees turned, so its
/// pace is the hand's, however many pointer events arrive. A press that would leave the goat with
/// the cabbage or the wolf with the goat is refused, and the wheel then ignores drags until the
/// next press.
/// </summary>
public sealed class Level148Wheel : Component, IPointerDownHandler, IDragHandler
{
    /// <summary>One full turn of the wheel takes the raft across.</summary>
    public const float degreesPerCrossing = 360f;

    /// <summary>A drag step that does not turn the wheel lets the current pull the raft back by this much.</summary>
    private const float StillStepDegrees = 1f;

    /// <summary>At the hub the pointer points nowhere: closer than this the wheel keeps its rotation.</summary>
    private const float HubRadius = 0.05f;

    public TutorialStar? star;
    public Level148SwimThing swimThing = null!;
    public Level148Object cabbage = null!;
    public Level148Object goat = null!;
    public Level148Object wolf = null!;

    /// <summary>Optional: the arrow showing the way to turn, drawn clockwise (toward the far bank) and mirrored for the way back.</summary>
    public SpriteRenderer? wayArrow;

    public float angle;
    public float prePos;
    public Vector3 mousePosition;
    public bool isPressed;
    public bool isNotEnabled;

    private bool complete;

    /// <summary>The handle points at the finger, so the next drag step's turn is the hand's own.</summary>
    private bool hasGrip;

    /// <summary>Set by the passengers when the last one lands on the far bank: the wheel is done and its arrow goes.</summary>
    public bool isComplete
    {
        get => complete;
        set
        {
            complete = value;
            ShowWay();
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        hasGrip = false;
        if (isPressed || isComplete)
        {
            return;
        }

        if (RefusedPair() is { } danger)
        {
            isNotEnabled = true;
            AudioManager.Instance?.PlaySound(SoundNames.Error);
            danger.Eater.Warn(false);
            danger.Eaten.Warn(true);
            return;
        }

        isNotEnabled = false;
        isPressed = true;
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        Node.Wiggle(0.2f, 0.1f).OnComplete(() => isPressed = false);

        // The handle jumps to where the wheel was grabbed; only turning from there moves the raft.
        hasGrip = FacePointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isNotEnabled || isComplete)
        {
            return;
        }

        prePos = Normalized(Node.EulerAngles.Z);
        var hadGrip = hasGrip;
        hasGrip = FacePointer(eventData);
        if (!hadGrip || !hasGrip)
        {
            // Over the hub, or just off it, the handle only finds the finger again.
            return;
        }

        var turned = ShortestTurn(prePos, Normalized(Node.EulerAngles.Z));
        if (turned < 0f)
        {
            swimThing.Move(Level148Dirrection.Up, -turned);
        }
        else
        {
            swimThing.Move(Level148Dirrection.Down, turned > 0f ? turned : StillStepDegrees);
        }

        ShowWay();
    }

    /// <summary>The signed turn from one reading to the next, the short way round: the 0/360 seam is no jump.</summary>
    public static float ShortestTurn(float from, float to)
    {
        var turn = Normalized(to - from);
        return turn > 180f ? turn - 360f : turn;
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        ShowWay();
    }

    private static float Normalized(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>Who would be left together unattended: the goat with the cabbage, or the wolf with the goat.</summary>
    private (Level148Object Eater, Level148Object Eaten)? RefusedPair()
    {
        var carried = swimThing.carried;
        if (cabbage.shore == goat.shore && (carried == wolf || carried is null))
        {
            return (goat, cabbage);
        }

        if (goat.shore == wolf.shore && (carried == cabbage || carried is null))
        {
            return (wolf, goat);
        }

        return null;
    }

    /// <summary>Turns the wheel so its handle points at the pointer; false, and no turn, over the hub.</summary>
    private bool FacePointer(PointerEventData eventData)
    {
        mousePosition = PointerWorld.Of(eventData);
        var toPointer = new Vector2(mousePosition.X - Node.Position.X, mousePosition.Y - Node.Position.Y);
        if (toPointer.Length() < HubRadius)
        {
            return false;
        }

        angle = MathF.Acos(Math.Clamp(toPointer.X / toPointer.Length(), -1f, 1f)) * 180f / MathF.PI;
        var rotation = toPointer.Y > 0f ? 90f + angle : 90f - angle;
        Node.LocalRotation = new Vector3(0f, 0f, rotation);
        return true;
    }

    /// <summary>Points the arrow away from the bank the raft last reached; once the room is won it goes.</summary>
    private void ShowWay()
    {
        if (wayArrow is null)
        {
            return;
        }

        wayArrow.FlipX = swimThing.shore == Level148Shore.Up;
        wayArrow.Node.SetActive(!complete);
    }
}
