using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level097;

/// <summary>The rabbit running to and fro with the key, turning round once it has run past either end of its track.</summary>
public sealed class Level097Rabbit : Component
{
    public const float NormalSpeed = 20f;
    public const float TurnX = 6f;

    private const float HideX = 4f;
    private const float HideSeconds = 0.3f;

    /// <summary>The clock's hands.</summary>
    public Animator clock = null!;

    /// <summary>The rabbit's run cycle.</summary>
    public Animator rabbit = null!;

    public Entity keyEntity = null!;

    /// <summary>Track units per second.</summary>
    public float runSpeed = NormalSpeed;

    public bool isRightRun = true;

    public bool IsComplete { get; set; }

    /// <summary>The rabbit, rid of the key, runs a little way off and stops.</summary>
    public void HideRabbit() => Node.MoveLocalXTo(isRightRun ? HideX : -HideX, HideSeconds);

    /// <summary>The running speed outside the clock's slow-down: calmer with reduced motion.</summary>
    public static float FullSpeed => Access.MoverSpeed(NormalSpeed);

    protected override void Start() => runSpeed = FullSpeed;

    protected override void Update()
    {
        if (IsComplete)
        {
            return;
        }

        var step = runSpeed * World.DeltaTime * (isRightRun ? 1f : -1f);
        Node.LocalPosition += new Vector3(step, 0f, 0f);
        if (Node.LocalPosition.X > TurnX)
        {
            Node.LocalScale = new Vector3(-1f, 1f, 1f);
            isRightRun = false;
        }
        else if (Node.LocalPosition.X < -TurnX)
        {
            Node.LocalScale = Vector3.One;
            isRightRun = true;
        }
    }
}
