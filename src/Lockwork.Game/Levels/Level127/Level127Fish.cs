using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level127;

/// <summary>A fish: dropped on a cell it changes places with that cell's fish; dropped elsewhere it swims home.</summary>
public sealed class Level127Fish : FreeDrag
{
    /// <summary>A dragged fish swims above the others.</summary>
    private const float DragZ = -0.5f;

    private const float ReturnSeconds = 0.3f;

    public Level127FishColor currentFishColor;

    public Level127CellController cellController = null!;

    protected override void Start()
    {
        onBeginDrag += () => Node.Position = Node.Position with { Z = DragZ };
        onEndDrag += Drop;
    }

    private void Drop()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        if (cellController.GetNearCell(this)?.GetCurrentFish() is { } other)
        {
            cellController.ChangeFish(this, other);
        }
        else
        {
            Node.MoveLocalTo(Vector3.Zero, ReturnSeconds);
        }
    }
}
