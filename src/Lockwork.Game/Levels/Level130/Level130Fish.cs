using System.Numerics;
using Lockwork.Engine.Input;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level130;

/// <summary>
/// The fish in the channel. Between bends it either climbs or sinks with the tilt gauge, or is
/// dragged along the stretch's heading, which may slant; after the last drag it swims up and out.
/// </summary>
public sealed class Level130Fish : Drag
{
    private const float TurnReach = 0.1f;
    private const float ToTurnSeconds = 0.1f;
    private const float TurnSeconds = 0.3f;
    private const float DragEndPause = 0.1f;
    private const float SnapSeconds = 0.5f;
    private const float SwimOutY = 4.5f;
    private const float SwimOutSeconds = 1f;
    private const int LastDragTurn = 9;

    public Level130WaterController waterController = null!;

    /// <summary>Local y per frame for each unit of the gauge's offset.</summary>
    public float fishSpeed;

    public LocationController controller = null!;

    private float minHeight;
    private float maxHeight;
    private int startAngle;
    private int endAngle;
    private bool isBusy;
    private Vector3 currentTurnPos;

    /// <summary>Where the running drag stretch began.</summary>
    private Vector3 stretchStart;

    /// <summary>The index of the bend being approached.</summary>
    public int turnId { get; private set; }

    public bool isComplete { get; private set; }

    /// <summary>The way the fish faces at a rotation: up at 0, counter-clockwise.</summary>
    public static Vector2 Heading(int angle)
    {
        var radians = angle * (MathF.PI / 180f);
        return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
    }

    /// <summary>One tilt step of <paramref name="d"/> (the gauge's offset); reaching the bend starts the turn.</summary>
    public void MoveFish(float d)
    {
        if (isComplete || !complete || isBusy)
        {
            return;
        }

        var position = Node.LocalPosition;
        var y = position.Y + (fishSpeed * d);
        var allowed = d > 0f ? minHeight < y && y < maxHeight : maxHeight < y && y < minHeight;
        if (allowed)
        {
            Node.LocalPosition = position with { Y = y };
        }

        if (PointerWorld.PlanarDistance(Node.Position, currentTurnPos) < TurnReach)
        {
            isBusy = true;
            AudioManager.Instance?.PlaySound(SoundNames.Water);
            Node.MoveTo(currentTurnPos with { Z = Node.Position.Z }, ToTurnSeconds).OnComplete(NextTurn);
        }
    }

    /// <summary>Takes the next bend's settings and turns to the drag stretch's heading; the drag opens when the turn ends.</summary>
    public void NextTurn()
    {
        turnId++;
        var turn = waterController.turns[turnId];
        currentTurnPos = turn.Node.Position;
        CopyHeights(turn);
        distance = turn.distance;
        limit = turn.limit;
        ConvertLocalToGlobal();
        stretchStart = Node.Position;
        AudioManager.Instance?.PlaySound(SoundNames.Water2);
        Node.RotateLocalTo(new Vector3(0f, 0f, startAngle), TurnSeconds).OnComplete(() => complete = false);
    }

    /// <summary>The drag follows the stretch's heading, forward only; near the end it snaps there.</summary>
    public override void OnDrag(PointerEventData eventData)
    {
        if (complete)
        {
            return;
        }

        var heading = Heading(startAngle);
        var pull = PointerWorld.Of(eventData) - touchPosition;
        var current = Along(Node.Position, heading);
        var target = Along(initialPosition, heading) + Vector2.Dot(new Vector2(pull.X, pull.Y), heading);
        if (target <= current || current >= distance)
        {
            return;
        }

        Node.Position = PointAt(MathF.Min(target, distance), heading);
        if (!PointerWorld.IsBelow(target, distance - limit))
        {
            complete = true;
            Node.MoveTo(PointAt(distance, heading), SnapSeconds).SetEase(Ease.OutElastic).OnComplete(onComplete.Execute);
        }

        onDrag.Execute();
    }

    protected override void Start()
    {
        base.Start();
        complete = true;
        isNotDisableOnComplete = true;
        var first = waterController.turns[0];
        CopyHeights(first);
        currentTurnPos = first.Node.Position;
        onComplete += OnStretchDragged;
    }

    private void CopyHeights(Level130Turn turn)
    {
        minHeight = turn.minHeight;
        maxHeight = turn.maxHeight;
        startAngle = turn.startAngle;
        endAngle = turn.endAngle;
    }

    private float Along(Vector3 position, Vector2 heading) => Vector2.Dot(new Vector2(position.X - stretchStart.X, position.Y - stretchStart.Y), heading);

    private Vector3 PointAt(float along, Vector2 heading) => stretchStart + new Vector3(heading * along, 0f);

    private void OnStretchDragged()
    {
        if (turnId > LastDragTurn)
        {
            SwimOut();
            return;
        }

        Node.RotateLocalTo(new Vector3(0f, 0f, endAngle), TurnSeconds).SetDelay(DragEndPause).OnComplete(() => isBusy = false);
    }

    private void SwimOut()
    {
        isComplete = true;
        AudioManager.Instance?.PlaySound(SoundNames.Water2);
        Node.RotateLocalTo(Vector3.Zero, TurnSeconds).OnComplete(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.Spell);
            Node.MoveLocalYTo(SwimOutY, SwimOutSeconds).OnComplete(() => controller.CompleteLevel(true));
        });
    }
}
