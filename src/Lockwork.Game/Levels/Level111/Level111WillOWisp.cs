/*
 * Records the wisp's home in Start, lifts it when a drag begins, and on release compares its
 * distance to the lantern with CatchReach: within it the wisp is handed to Level111Lamp.AddWisp,
 * otherwise it tweens back home.
 */
using System.Numerics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level111;

/// <summary>A will-o'-the-wisp carried into the lantern; dropped anywhere else it floats home.</summary>
public sealed class Level111WillOWisp : FreeDrag
{
    private const float CatchReach = 1f;
    private const float HomeSeconds = 0.5f;

    public Level111Lamp lamp = null!;

    public TutorialStar? star;

    private Vector3 startPos;

    protected override void Start()
    {
        startPos = Node.LocalPosition;
        onBeginDrag += LiftToFront;
        onEndDrag += Drop;
        star?.AddToLevelList();
    }

    private void LiftToFront()
    {
        var position = Node.LocalPosition;
        Node.LocalPosition = position with { Z = -0.1f };
    }

    private void Drop()
    {
        var offset = Node.Position - lamp.Node.Position;
        // Measured in X and Y alone, so the lift to Z -0.1 doesn't shorten the reach.
        if (new Vector2(offset.X, offset.Y).Length() < CatchReach)
        {
            star?.Complete();
            lamp.AddWisp(this);
        }
        else
        {
            Node.MoveLocalTo(startPos, HomeSeconds);
        }
    }
}
