using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Input;
using Lockwork.Engine.UI;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level083;

/// <summary>
/// The crank. Dragged sideways it turns the main gear (left raises its angle, right lowers it) and
/// sets the direction the engaged mechanism is driven in; a finger resting still keeps it driving, and a
/// small move after a rest stops it.
/// The keyboard turns it with the arrows like a slow finger, or carries it (Enter, Tab) to a spot on
/// either side: the pointer glides there and rests there.
/// </summary>
public sealed class Level083Valve : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropSpots
{
    public const string StateParameter = "State";

    private const float RestRadius = 0.1f;
    private const float DegreesPerSecond = 150f;

    public Node mainGear = null!;

    /// <summary>0 still, 1 turning left, 2 turning right.</summary>
    public int dragDirection;

    /// <summary>The machine is finished: everything stops.</summary>
    public bool isCompleteLevel;

    public LocationController controller = null!;

    public Level083Lever lever = null!;

    public TutorialStar? starValve;

    /// <summary>Where the keyboard carries the crank to turn it: one spot to its left, one to its right.</summary>
    public List<Node> turnSpots = [];

    public Animator? animator;

    private Vector2 prePos;
    private Vector2 mousePositon;
    private long lastDragFrame;

    public IEnumerable<Node> DropSpotsFor(Node held) => held == Node ? turnSpots : [];

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (isCompleteLevel)
        {
            return;
        }

        prePos = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isCompleteLevel)
        {
            return;
        }

        var pointer = PointerWorld.ToWorld(World.System<PointerSystem>().ScreenPosition);
        mousePositon = new Vector2(pointer.X, pointer.Y);
        var wasMoving = World.Frame - lastDragFrame <= 1;
        lastDragFrame = World.Frame;

        // A small move after the finger rested stops the crank; within a move it is a slow stretch of the same turn,
        // so however many frames the move is spread over, it ends the way it was going.
        if (Vector2.Distance(prePos, mousePositon) < RestRadius)
        {
            if (!wasMoving)
            {
                dragDirection = 0;
                SetState(0);
            }

            return;
        }

        if (prePos.X > mousePositon.X)
        {
            Turn(1f, 1);
        }
        else if (prePos.X < mousePositon.X)
        {
            Turn(-1f, 2);
        }

        prePos = mousePositon;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (isCompleteLevel)
        {
            return;
        }

        dragDirection = 0;
        SetState(0);
    }

    /// <summary>The crate is out: every marker of the machine is done and the door opens.</summary>
    public void CompleteLevel()
    {
        dragDirection = 0;
        SetState(0);
        foreach (var button in lever.buttons)
        {
            button.star?.Complete();
        }

        starValve?.Complete();
        controller.CompleteLevel(true);
    }

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        starValve?.AddToLevelList();
    }

    private void Turn(float sign, int direction)
    {
        var rotation = mainGear.LocalRotation;
        mainGear.LocalRotation = rotation with { Z = rotation.Z + (sign * DegreesPerSecond * World.DeltaTime) };
        SetState(direction);
        dragDirection = direction;
    }

    private void SetState(int state)
    {
        if (animator is not null && animator.GetInteger(StateParameter) != state)
        {
            animator.SetInteger(StateParameter, state);
        }
    }
}
