using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level145;

/// <summary>The landing net: swept over a surfaced fish it catches it, and at the river it lets it go.</summary>
public sealed class Level145Net : Component
{
    private const float catchDistance = 0.5f;
    private const float ReturnSeconds = 0.3f;
    private const int Releases = 5;

    /// <summary>The river: the net releases its fish left of this x and below this y.</summary>
    private static readonly Vector2 RiverCorner = new(-0.8f, -1.3f);

    public TutorialStar? star;
    public TutorialStar? pool;
    public TutorialStar? river;

    public LocationController controller = null!;

    /// <summary>The fish still in the pool; caught ones leave it.</summary>
    public List<Level145Fish> fishes = [];

    public List<Level145FreeFish> freeFishes = [];

    /// <summary>The caught fish shown in the net.</summary>
    public Node f = null!;

    private uint count;
    private bool isCatched;
    private Vector3 startPosition;

    public void OnDrag()
    {
        if (!isCatched && !TryCatch())
        {
            return;
        }

        var position = Node.Position;
        if (position.X > RiverCorner.X || position.Y > RiverCorner.Y || count >= Releases)
        {
            return;
        }

        f.SetActive(false);
        isCatched = false;
        AudioManager.Instance?.PlaySound(SoundNames.Water);
        freeFishes[(int)count].SwimFishSwim(f.Position);
        count++;
        if (count == Releases)
        {
            controller.CompleteLevel(true);
        }
    }

    protected override void Start()
    {
        var drag = Node.GetComponent<FreeDrag>()!;
        star?.AddToLevelList();
        pool?.AddToLevelList();
        river?.AddToLevelList();
        startPosition = Node.Position;
        drag.onBeginDrag += () => star?.Complete();
        drag.onDrag += OnDrag;
        drag.onEndDrag += () => Node.MoveTo(startPosition, ReturnSeconds);
    }

    private bool TryCatch()
    {
        var fish = fishes.FirstOrDefault(each => each.IsPopedUp && PointerWorld.PlanarDistance(Node.Position, each.Node.Position) < catchDistance);
        if (fish is null)
        {
            return false;
        }

        isCatched = true;
        AudioManager.Instance?.PlaySound(SoundNames.Water);
        fishes.Remove(fish);
        fish.IsTransfered = true;
        fish.Node.SetActive(false);
        f.SetActive(true);
        return true;
    }
}
