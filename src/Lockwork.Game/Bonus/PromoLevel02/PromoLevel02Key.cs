using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Bonus.PromoLevel02;

/// <summary>The key from the watermelon: dropped on the door, it opens it.</summary>
public sealed class PromoLevel02Key : FreeDragBehaviours
{
    private const float ReturnSeconds = 0.3f;
    private const float OpenDistance = 0.9f;
    private const float DragZ = -0.1f;

    /// <summary>The open door, inactive and transparent until the key is used.</summary>
    public SpriteRenderer openedDoors = null!;

    private Vector3 startPos;

    protected override void Start()
    {
        startPos = Node.Position;
        onBeginDrag += () => Node.Position = Node.Position with { Z = DragZ };
        onEndDrag += OnDropped;
    }

    private void OnDropped()
    {
        if (PointerWorld.PlanarDistance(Node.Position, openedDoors.Node.Position) > OpenDistance)
        {
            Node.MoveTo(startPos, ReturnSeconds);
            return;
        }

        openedDoors.Node.SetActive(true);
        PromoDoor.Open(openedDoors, 1f);
        Node.SetActive(false);
    }
}
