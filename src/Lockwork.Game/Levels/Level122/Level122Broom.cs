using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level122;

/// <summary>The broom: dragged over the snow it sweeps it away, then frees the stars.</summary>
public sealed class Level122Broom : FreeDrag
{
    private const float ReturnSeconds = 0.3f;
    private const float SweepReach = 1.5f;

    /// <summary>Alpha swept away per second of sweeping: the snow is gone after 2 s.</summary>
    private const float SweepRate = 0.5f;

    private const float SoundSeconds = 1f;

    /// <summary>The snow over the floor.</summary>
    public SpriteRenderer snow = null!;

    public Level122Arrow arrow = null!;

    public Vector3 startPos;

    /// <summary>The sweeping sound is running.</summary>
    public bool isPlay;

    protected override void Start()
    {
        startPos = Node.Position;
        onDrag += Sweep;
        onEndDrag += () => Node.MoveTo(startPos, ReturnSeconds);
    }

    private void Sweep()
    {
        if (snow.Color.A <= 0f)
        {
            isComplete = true;
            if (GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }

            Node.MoveTo(startPos, ReturnSeconds);
            arrow.ActiveStars();
            return;
        }

        if (PointerWorld.PlanarDistance(Node.Position, snow.Node.Position) >= SweepReach)
        {
            return;
        }

        if (!isPlay)
        {
            isPlay = true;
            AudioManager.Instance?.PlaySound(SoundNames.Broom);
            Invoke(() => isPlay = false, SoundSeconds);
        }

        snow.Color = snow.Color.WithAlpha(MathF.Max(0f, snow.Color.A - (SweepRate * World.DeltaTime)));
    }
}
