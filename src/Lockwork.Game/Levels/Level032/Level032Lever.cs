using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level032;

/// <summary>
/// The crank in the wall. It points at the finger; turned counter-clockwise it winds the door up,
/// turned back it lets the door down to where it started.
/// </summary>
public sealed class Level032Lever : Component, IPointerDownHandler, IDragHandler
{
    /// <summary>The door's lowest local height: shut.</summary>
    public const float ClosedHeight = 1.65f;

    /// <summary>Above this local height the door is open.</summary>
    public const float OpenHeight = 4.7f;

    /// <summary>How far the door moves for each full turn of the crank, in local units.</summary>
    private const float LiftPerTurn = 1.5f;

    /// <summary>A crank turn wider than this between two drags is a swing to the finger, not a wind, in degrees.</summary>
    private const float SwingRound = 45f;

    /// <summary>The door, raised along its local y.</summary>
    public Node door = null!;

    public LocationController controller = null!;

    public TutorialStar? starWell;

    private float angle;
    private float prePos;
    private Vector3 mousePosition;
    private bool isPressed;
    private bool isComplete;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isPressed || isComplete)
        {
            return;
        }

        starWell?.Complete();
        isPressed = true;
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        Node.Wiggle(0.2f, 0.1f).OnComplete(() => isPressed = false);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isComplete)
        {
            return;
        }

        prePos = Degrees360(Node.LocalRotation.Z);
        mousePosition = PointerWorld.Of(eventData);
        var toPointer = new Vector2(mousePosition.X - Node.Position.X, mousePosition.Y - Node.Position.Y);
        angle = UnsignedAngleFromX(toPointer);
        var turned = mousePosition.Y > Node.Position.Y ? angle + 90f : -angle + 90f;
        Node.LocalRotation = Node.LocalRotation with { Z = turned };

        // The door follows the angle wound, not the number of drag frames, so a slow turn and a fast one lift it
        // alike. The way is read on 0°–360°, so the step past straight down counts as one back; a jump wider than
        // a wind (the crank taken away from where it points) only swings it round to the finger.
        var height = door.LocalPosition.Y;
        var now = Degrees360(turned);
        var turn = MathF.Abs(ShortestTurn(prePos, now));
        if (height >= ClosedHeight && turn <= SwingRound)
        {
            height += MathF.Sign(now - prePos) * turn * LiftPerTurn / 360f;
        }

        door.LocalPosition = door.LocalPosition with { Y = Math.Max(height, ClosedHeight) };
        if (door.LocalPosition.Y > OpenHeight)
        {
            isComplete = true;
            AudioManager.Instance?.PlaySound(SoundNames.Tap);
            controller.CompleteLevel(true);
        }
    }

    protected override void Start() => starWell?.AddToLevelList();

    private static float Degrees360(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>The signed turn from one angle to the next the short way round.</summary>
    private static float ShortestTurn(float from, float to) => ((to - from + 540f) % 360f) - 180f;

    private static float UnsignedAngleFromX(Vector2 direction) =>
        direction == Vector2.Zero ? 0f : MathF.Acos(Math.Clamp(direction.X / direction.Length(), -1f, 1f)) * 180f / MathF.PI;
}
