using System.Numerics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level102;

/// <summary>The torch: held at the bottle it heats the glass; held away the glass cools; let go it goes back to its bracket.</summary>
public sealed class Level102Torch : FreeDrag
{
    private const float HeatReach = 1f;
    private const float ReturnSeconds = 0.5f;

    public Level102Bottle bottle = null!;

    public Vector3 startPosition;

    /// <summary>Being dragged.</summary>
    public bool isUsed;

    /// <summary>"Wind" has played for this approach.</summary>
    public bool isPlaySound;

    protected override void Start()
    {
        startPosition = Node.LocalPosition;
        onBeginDrag.AddAction(() =>
        {
            // Caught on its way back, the torch follows the finger, not the glide.
            Tween.Kill(Node);
            isUsed = true;
        });
        onEndDrag.AddAction(() =>
        {
            Node.MoveLocalTo(startPosition, ReturnSeconds);
            isUsed = false;
        });
    }

    protected override void Update()
    {
        if (!isUsed || !Node.ActiveInHierarchy)
        {
            return;
        }

        if (PointerWorld.PlanarDistance(Node.Position, bottle.Node.Position) < HeatReach)
        {
            if (!isPlaySound)
            {
                isPlaySound = true;
                AudioManager.Instance?.PlaySound(SoundNames.Wind);
            }

            bottle.HeatGlass();
        }
        else
        {
            isPlaySound = false;
            bottle.CoolingGlass();
        }
    }
}
