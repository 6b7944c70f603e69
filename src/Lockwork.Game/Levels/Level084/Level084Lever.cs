using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level084;

/// <summary>
/// The crank of the card machine: its handle follows the finger round its pivot, and every 0.3 s
/// of turning steps all the cells together (a step is skipped while any cell is still flipping).
/// </summary>
public sealed class Level084Lever : Component, IBeginDragHandler, IDragHandler
{
    private const float StepSeconds = 0.3f;

    public Level084Cell[] cells = [];

    public TutorialStar? star;

    public bool isComplete;

    public float angle;

    /// <summary>The rotation before the current drag event.</summary>
    public float prePos;

    public Vector3 mousePosition;

    public float timeToChangeCard;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (isComplete)
        {
            return;
        }

        // Turning is only the way to read the code, so the crank's marker stays open for a hint.
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isComplete)
        {
            return;
        }

        prePos = Node.LocalRotation.Z;
        mousePosition = PointerWorld.ToWorld(World.System<PointerSystem>().ScreenPosition);
        var toPointer = mousePosition - Node.Position;
        angle = MathF.Atan2(MathF.Abs(toPointer.Y), toPointer.X) * 180f / MathF.PI;
        var rotation = toPointer.Y > 0f ? angle - 90f : -angle - 90f;
        Node.LocalRotation = new Vector3(0f, 0f, rotation);
        if (rotation == prePos)
        {
            return;
        }

        if (timeToChangeCard <= 0f)
        {
            timeToChangeCard = StepSeconds;
            StepCells();
        }
        else
        {
            timeToChangeCard -= World.DeltaTime;
        }
    }

    /// <summary>The code was right: the crank stops and the cards fade.</summary>
    public void CompleteLevel()
    {
        isComplete = true;
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        foreach (var cell in cells)
        {
            cell.HideCell();
        }
    }

    protected override void Start()
    {
        timeToChangeCard = StepSeconds;
        star?.AddToLevelList();
    }

    private void StepCells()
    {
        if (!Array.TrueForAll(cells, cell => cell.isReady))
        {
            return;
        }

        foreach (var cell in cells)
        {
            cell.NextCard();
        }
    }
}
