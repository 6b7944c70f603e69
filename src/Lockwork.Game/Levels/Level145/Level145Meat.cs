using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level145;

/// <summary>The bait: held over the water it lures up every fish close below it; let go, it swings back to its hook.</summary>
public sealed class Level145Meat : Component
{
    private const float lureDistance = 0.9f;
    private const float ReturnSeconds = 0.3f;

    public TutorialStar? star;

    public List<Level145Fish> fishes = [];

    private Vector3 startPosition;

    public void OnDrag()
    {
        foreach (var fish in fishes)
        {
            if (!fish.IsTransfered && PointerWorld.PlanarDistance(Node.Position, fish.Node.Position) < lureDistance)
            {
                fish.Show();
            }
        }
    }

    protected override void Start()
    {
        var drag = Node.GetComponent<FreeDrag>()!;
        star?.AddToLevelList();
        startPosition = Node.Position;
        drag.onBeginDrag += () => star?.Complete();
        drag.onDrag += OnDrag;
        drag.onEndDrag += () => Node.MoveTo(startPosition, ReturnSeconds);
    }
}
