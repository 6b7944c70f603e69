/*
 * Turns dragging into progress: each drag step opens the closed flowers within reach and counts
 * them, and letting go sends the butterfly back to its starting place.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level146;

/// <summary>The butterfly: flown over the flowers it opens each one it comes near, then flies off.</summary>
public sealed class Level146Butterfly : Component
{
    private const float ReturnSeconds = 0.3f;

    public const float distance = 1.0f;

    public TutorialStar? star;
    public List<Level146Flower> flowers = [];

    public uint count;
    public Vector3 startPosition;

    private FreeDrag drag = null!;

    protected override void Start()
    {
        drag = GetComponent<FreeDrag>()!;
        star?.AddToLevelList();
        startPosition = Node.Position;
        drag.onBeginDrag += () => star?.Complete();
        drag.onDrag += OpenNearFlowers;
        drag.onEndDrag += () => Node.MoveTo(startPosition, ReturnSeconds);
    }

    private void OpenNearFlowers()
    {
        foreach (var flower in flowers.Where(flower => !flower.isOpened))
        {
            // The limit is exclusive. Neighbouring flowers in the room are about 1.2 apart, so
            // from midway, about 0.6 from each, one step opens both.
            if (PointerWorld.PlanarDistance(Node.Position, flower.Node.Position) >= distance)
            {
                continue;
            }

            flower.Open();
            count++;
            // Only closed flowers are visited, so each counts once and the total is reached
            // exactly when the last one opens; the butterfly then disappears.
            if (count == flowers.Count)
            {
                Node.SetActive(false);
                return;
            }
        }
    }
}
