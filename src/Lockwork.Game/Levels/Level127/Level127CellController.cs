using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level127;

/// <summary>The shoal: fish change places by pairs; once every cell holds a fish of its colour the shoal swims off.</summary>
public sealed class Level127CellController : Component
{
    /// <summary>A fish belongs to a cell closer than this.</summary>
    private const float CellReach = 0.5f;

    private const float SwapSeconds = 0.3f;

    public List<Level127Cell> cells = [];

    public LocationController controller = null!;

    /// <summary>The first cell, in list order, within reach of <paramref name="fish"/> (its own cell included).</summary>
    public Level127Cell? GetNearCell(Level127Fish fish)
    {
        var position = Planar(fish.Node);
        return cells.FirstOrDefault(cell => Vector2.Distance(position, Planar(cell.Node)) < CellReach);
    }

    /// <summary>Swaps the cells of two fish; a fish swapped with itself just settles.</summary>
    public void ChangeFish(Level127Fish fish1, Level127Fish fish2)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        var cell1 = fish1.Node.Parent!;
        var cell2 = fish2.Node.Parent!;
        fish1.Node.SetParent(cell2, keepWorld: true);
        fish2.Node.SetParent(cell1, keepWorld: true);
        fish1.Node.MoveLocalTo(Vector3.Zero, SwapSeconds);
        fish2.Node.MoveLocalTo(Vector3.Zero, SwapSeconds).OnComplete(CheckCells);
    }

    private static Vector2 Planar(Node node) => new(node.Position.X, node.Position.Y);

    private void CheckCells()
    {
        if (!cells.All(cell => cell.IsValidFish()))
        {
            return;
        }

        foreach (var cell in cells)
        {
            cell.GetCurrentFish()!.isComplete = true;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Water);
        Node.MoveLocalXTo(-5f, 2f).SetEase(Ease.InOutExpo).OnComplete(() => controller.CompleteLevel(true));
    }
}
