using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level126;

/// <summary>The clock: when the values in its slots add up to four it sinks and the shutters before the door slide apart.</summary>
public sealed class Level126CellsController : Component
{
    /// <summary>A tablet drops into a slot closer than this.</summary>
    private const float CellReach = 0.5f;

    private const int TargetSum = 4;

    /// <summary>Clock pictures, indexed by a tablet's id.</summary>
    public List<string> clockTypes = [];

    /// <summary>What a tablet shows while it lies in a slot.</summary>
    public string? emptyTablet;

    public List<Level126Cell> cells = [];

    public List<Level126Tablet> tablets = [];

    public Node clock = null!;
    public Node door1 = null!;
    public Node door2 = null!;

    public LocationController controller = null!;

    /// <summary>The first empty slot, in list order, within reach of <paramref name="tablet"/>.</summary>
    public Level126Cell? GetNearCell(Level126Tablet tablet)
    {
        var position = Planar(tablet.Node);
        return cells.FirstOrDefault(cell => cell.Node.Children.Count == 0 && Vector2.Distance(position, Planar(cell.Node)) < CellReach);
    }

    public void CheckCells()
    {
        if (cells.Sum(cell => cell.GetValue()) == TargetSum)
        {
            Complete();
        }
    }

    private static Vector2 Planar(Node node) => new(node.Position.X, node.Position.Y);

    private void Complete()
    {
        foreach (var tablet in tablets)
        {
            tablet.isComplete = true;
        }

        AudioManager.Instance?.PlaySound(SoundNames.ClockBell);
        clock.MoveLocalYTo(-2f, 1f).SetEase(Ease.InExpo).SetDelay(1f)
            .OnStart(() => AudioManager.Instance?.PlaySound(SoundNames.OpeningShutters))
            .OnComplete(OpenShutters);
    }

    private void OpenShutters() =>
        door1.MoveLocalXTo(-1.6f, 0.5f).SetEase(Ease.InExpo).SetDelay(0.5f).OnStart(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.DragWood);
            door2.MoveLocalXTo(1.9f, 0.5f).SetEase(Ease.InExpo).OnComplete(() => controller.CompleteLevel(true));
        });
}
