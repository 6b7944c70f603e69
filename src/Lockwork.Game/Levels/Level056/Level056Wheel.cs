using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level056;

/// <summary>One of the nested wheels: it turns a sixth of a turn at a time, its tiles with it.</summary>
public sealed class Level056Wheel : Component
{
    private const int Step = 60;
    private const int LastAngle = 300;
    private const float TurnSeconds = 0.5f;

    /// <summary>The wheel's six tiles, its children.</summary>
    public List<Level056Value> values = [];

    public bool isBusy;

    /// <summary>The angle the wheel turns to: 0, 60, ..., 300.</summary>
    public int angle;

    public int rotationState;

    /// <summary>Turns a sixth of a turn counter-clockwise, then runs <paramref name="onComplete"/>; refused while turning.</summary>
    public void RotateWheel(Action? onComplete)
    {
        if (isBusy)
        {
            return;
        }

        isBusy = true;
        if (angle < LastAngle)
        {
            angle += Step;
            rotationState += 1;
        }
        else
        {
            angle = 0;
            rotationState = 0;
        }

        Tween.Complete(Node);
        foreach (var tile in values)
        {
            tile.Rotate(-angle);
        }

        Node.RotateLocalTo(new Vector3(0f, 0f, angle), TurnSeconds).OnComplete(() =>
        {
            isBusy = false;
            onComplete?.Invoke();
        });
    }

    protected override void Start()
    {
        angle = (int)Node.LocalRotation.Z;
        rotationState = angle / Step;
    }
}
