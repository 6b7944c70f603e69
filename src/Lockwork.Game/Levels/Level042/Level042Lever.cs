using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Tweening;
using Lockwork.Engine.UI;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level042;

/// <summary>
/// The claw machine's joystick. Held, it reads the pointer every frame and leans towards it; the
/// direction it leans in steers the carriage. The arrow keys lean it the same way.
/// </summary>
public sealed class Level042Lever : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float KnobHeight = 0.9f;
    private const float DeadZone = 0.2f;
    private const float LeanSeconds = 0.5f;
    private const float LeanDegrees = 20f;
    private const float SideSpeed = 0.3f;
    private const float UpDownSpeed = 0.7f;

    /// <summary>
    /// Order is priority: with Right and Up both held, FollowArrowKeys takes Right alone. Each
    /// angle is the middle of its quarter in MoveItem.
    /// </summary>
    private static readonly (Key Key, float Angle)[] ArrowKeys = [(Key.Right, 0f), (Key.Up, 90f), (Key.Left, 180f), (Key.Down, 270f)];

    public Level042Chain chain = null!;

    public TutorialStar? starLever;

    private Vector3 initialPosition;
    private bool isActive;
    private bool isKeyActive;
    /// <summary>
    /// At most one of these four is true, because SetLean writes them together; all false means no
    /// lean is in force.
    /// </summary>
    private bool isLeftMove;
    private bool isRightMove;
    private bool isUpMove;
    private bool isDownMove;

    private enum Lean
    {
        Up,
        Left,
        Down,
        Right,
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (chain.isComplete)
        {
            return;
        }

        starLever?.Complete();
        // The pull is measured from the knob, 0.9 above the hinge, as it stood at the press.
        initialPosition = Node.Position + new Vector3(0f, KnobHeight, 0f);
        isActive = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!chain.isComplete)
        {
            Release();
        }
    }

    /// <summary>Leans the lever towards <paramref name="angle"/> (degrees from +x, counter-clockwise) and steps the carriage that way.</summary>
    public void MoveItem(float angle)
    {
        // Right is the default because its quarter wraps past zero: 350 and 10 both land there,
        // while exactly 45 is already Up.
        var lean = angle switch
        {
            >= 45f and < 135f => Lean.Up,
            >= 135f and < 225f => Lean.Left,
            >= 225f and < 315f => Lean.Down,
            _ => Lean.Right,
        };
        if (!IsLeaning(lean))
        {
            StartLean(lean);
        }

        // Scaling by frame time keeps the speed independent of frame rate: a 0.02 s frame moves
        // 0.006 sideways or 0.014 up or down.
        var frame = World.DeltaTime;
        var (x, y) = lean switch
        {
            Lean.Up => (0f, UpDownSpeed * frame),
            Lean.Down => (0f, -UpDownSpeed * frame),
            Lean.Left => (-SideSpeed * frame, 0f),
            _ => (SideSpeed * frame, 0f),
        };
        chain.MoveChain(x, y);
    }

    /// <summary>The angle of a pull, 0 to 360 degrees counter-clockwise from +x.</summary>
    public static float AngleOf(Vector2 pull)
    {
        // Acos covers only 0 to 180, so a downward pull is mirrored: (0, -2) gives 90, then 270.
        // The clamp keeps rounding from pushing the ratio past 1, where Acos returns NaN. The pull
        // must not have zero length.
        var unsigned = MathF.Acos(Math.Clamp(pull.X / pull.Length(), -1f, 1f)) * 180f / MathF.PI;
        return pull.Y < 0f ? 360f - unsigned : unsigned;
    }

    protected override void Start() => starLever?.AddToLevelList();

    protected override void Update()
    {
        if (chain.isComplete)
        {
            return;
        }

        if (isActive)
        {
            FollowPointer();
        }
        else
        {
            FollowArrowKeys();
        }
    }

    private void FollowPointer()
    {
        var point = PointerWorld.ToWorld(World.System<PointerSystem>().ScreenPosition);
        var pull = new Vector2(point.X - initialPosition.X, point.Y - initialPosition.Y);
        // Inside the dead zone the carriage stops, yet the stick keeps its last lean until
        // release.
        if (PointerWorld.IsAbove(pull.Length(), DeadZone))
        {
            MoveItem(AngleOf(pull));
        }
    }

    private void FollowArrowKeys()
    {
        // While the keyboard holds a piece or its pointer is on, the arrows move that, not the stick.
        var keyboard = World.System<KeyboardSystem>();
        if (World.TryGetSystem<KeyboardPointer>() is { TakesArrows: true })
        {
            keyboard = null;
        }

        foreach (var (key, angle) in ArrowKeys)
        {
            if (keyboard?.IsDown(key) == true)
            {
                if (!isKeyActive)
                {
                    starLever?.Complete();
                    isKeyActive = true;
                }

                MoveItem(angle);
                return;
            }
        }

        if (isKeyActive)
        {
            isKeyActive = false;
            Release();
        }
    }

    private void Release()
    {
        isActive = false;
        // Running tweens are killed first so that an unfinished lean cannot pull against the
        // return.
        Tween.Kill(Node);
        Node.RotateLocalTo(Vector3.Zero, LeanSeconds);
        Node.ScaleYTo(1f, LeanSeconds);
        // Clearing the direction lets the next push start a lean even if it goes the same way as
        // the last.
        SetLean(null);
        chain.RotateChain(1f, 0.5f);
    }

    private bool IsLeaning(Lean lean) => lean switch
    {
        Lean.Up => isUpMove,
        Lean.Left => isLeftMove,
        Lean.Down => isDownMove,
        _ => isRightMove,
    };

    private void SetLean(Lean? lean)
    {
        isUpMove = lean == Lean.Up;
        isLeftMove = lean == Lean.Left;
        isDownMove = lean == Lean.Down;
        isRightMove = lean == Lean.Right;
    }

    /// <summary>
    /// Tilts the stick sideways, or squashes it for a push away (up) or a pull towards the player
    /// (down). The depth scale stays 1 so the stick's transform never flattens.
    /// </summary>
    private void StartLean(Lean lean)
    {
        SetLean(lean);
        var (tilt, scale) = lean switch
        {
            Lean.Up => (0f, new Vector3(0.9f, 1.1f, 1f)),
            Lean.Down => (0f, new Vector3(1.1f, 0.9f, 1f)),
            Lean.Left => (LeanDegrees, Vector3.One),
            _ => (-LeanDegrees, Vector3.One),
        };
        Tween.Kill(Node);
        Node.RotateLocalTo(new Vector3(0f, 0f, tilt), LeanSeconds);
        Node.ScaleTo(scale, LeanSeconds);
        if (lean is Lean.Left or Lean.Right)
        {
            chain.RotateChain(0.5f, 0.2f);
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
    }
}
