using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level128;

/// <summary>
/// The crab: dragged along the sea floor (never above it), and tapped to snip the nearest seaweed
/// within reach of its claw.
/// </summary>
public sealed class Level128Sebastian : FreeDrag, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The crab never climbs above the sea floor line.</summary>
    private const float FloorLine = -1.5f;

    /// <summary>A release closer than this to the press is a tap, not a move.</summary>
    private const float TapSlop = 0.1f;

    private const float SnipReach = 0.3f;

    /// <summary>Plants 0 and 3 hide the key halves.</summary>
    public List<Level128Plant> plants = [];

    public Node claw = null!;

    public Level128Chest chest = null!;

    public LocationController controller = null!;

    public Vector2 onDownPos;

    public bool isBusy;

    public bool isActiveKeyParts;

    public void OnPointerDown(PointerEventData eventData)
    {
        onDownPos = PointerWorld.PlanarOf(eventData);
        onDrag += KeepOnFloor;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (isBusy || Vector2.Distance(PointerWorld.PlanarOf(eventData), onDownPos) >= TapSlop)
        {
            return;
        }

        isBusy = true;
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        var position = new Vector2(Node.Position.X, Node.Position.Y);
        var plant = plants.FirstOrDefault(plant => !plant.IsCut && Vector2.Distance(position, new Vector2(plant.Node.Position.X, plant.Node.Position.Y)) < SnipReach);
        if (plant is not null)
        {
            plant.CutPlant();
            if (!isActiveKeyParts)
            {
                CheckKeyParts();
            }

            CheckElements();
        }

        claw.RotateLocalTo(new Vector3(0f, 0f, -35f), 0.1f).OnComplete(() =>
            claw.RotateLocalTo(Vector3.Zero, 0.2f).SetDelay(0.2f).OnComplete(() => isBusy = false));
    }

    /// <summary>Completes the room once the chest is open and every plant is cut.</summary>
    public void CheckElements()
    {
        if (chest.IsOpened && plants.All(plant => plant.IsCut))
        {
            isComplete = true;
            controller.CompleteLevel(true);
        }
    }

    private void KeepOnFloor()
    {
        if (Node.LocalPosition.Y > FloorLine)
        {
            Node.LocalPosition = Node.LocalPosition with { Y = FloorLine };
        }
    }

    /// <summary>Once both hiding plants are cut, each key half becomes the other's target.</summary>
    private void CheckKeyParts()
    {
        if (!plants[0].IsCut || !plants[3].IsCut)
        {
            return;
        }

        isActiveKeyParts = true;
        var first = plants[0].keyPart!.GetComponent<Entity>()!;
        var second = plants[3].keyPart!.GetComponent<Entity>()!;
        first.obj = second.Node;
        second.obj = first.Node;
        first.onCombine += KeepKeyWhereJoined;
        second.onCombine += KeepKeyWhereJoined;
    }

    /// <summary>The joined key waits off screen until now: dropped short of the chest it glides back to where it was made.</summary>
    private void KeepKeyWhereJoined() => chest.keyEntity.startPosition = chest.keyEntity.Node.Position;
}
