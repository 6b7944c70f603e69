using System.Collections;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level090;

/// <summary>
/// The dot on the screen: over and over it traces the six values left to right, a step of height
/// for each value. Heights are read as each move starts, so a change shows on the next pass.
/// </summary>
public sealed class Level090Dot : Component
{
    private const float Move = 0.3f;
    private const float Pause = 0.3f;
    private const float Z = -0.01f;

    /// <summary>Where the trace starts, where each slot's value is drawn from, and where it ends.</summary>
    private static readonly float[] StepX = [-0.47f, -0.23f, 0f, 0.23f, 0.47f];
    private const float StartX = -0.75f;
    private const float EndX = 0.75f;

    public Level090Controller? frameController;

    private SpriteRenderer? sprite;

    /// <summary>The height drawn for a value: −0.4 to 0.4 for 0 to 4, 0 for anything else.</summary>
    public static float Height(int value) => value is >= 0 and <= 4 ? (value - 2) * 0.2f : 0f;

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        StartRoutine(Trace());
    }

    private IEnumerator Trace()
    {
        while (true)
        {
            Node.LocalPosition = new Vector3(StartX, HeightOf(0), Z);
            sprite?.FadeTo(1f, 0.01f);
            yield return Wait.Seconds(0.01f);
            for (var i = 0; i < StepX.Length; i++)
            {
                Node.MoveLocalXTo(StepX[i], Move);
                yield return Wait.Seconds(Move + Pause);
                Node.MoveLocalYTo(HeightOf(i + 1), Move);
                yield return Wait.Seconds(Move + Pause);
            }

            Node.MoveLocalXTo(EndX, Move);
            yield return Wait.Seconds(Move);
            sprite?.FadeTo(0f, 0.01f).SetDelay(0.09f);
            yield return Wait.Seconds(0.1f);
        }
    }

    private float HeightOf(int slot) => frameController is null ? 0f : Height(frameController.value[slot]);
}
