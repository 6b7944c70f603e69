using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level110;

/// <summary>Swaps shield halves between cells; when every cell shows a whole shield the door rises.</summary>
public sealed class Level110CellsController : Component
{
    private const float NearDistance = 0.4f;
    private const float SettleSeconds = 0.3f;
    private const float OpenHeight = 2.1f;
    private const float OpenSeconds = 1f;

    public List<Level110Cell> cells = [];

    public Node door = null!;

    public LocationController controller = null!;

    /// <summary>The first other cell within reach of where the half was dropped, or none.</summary>
    public Level110Cell? GetNearCell(Level110ShieldPart part)
    {
        var at = Flat(part.Node.Position);
        return cells.Find(cell => cell != part.Cell && Vector2.Distance(Flat(cell.Node.Position), at) < NearDistance);
    }

    /// <summary>Trades the two cells' halves of <paramref name="state"/>'s side.</summary>
    public void ChangeParts(Level110Cell cell1, Level110Cell cell2, Level110ShieldPartState state)
    {
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        var first = cell1.GetShieldPart(state);
        var second = cell2.GetShieldPart(state);
        first.Node.SetParent(cell2.Node, keepWorld: true);
        second.Node.SetParent(cell1.Node, keepWorld: true);
        first.Node.MoveLocalTo(Vector3.Zero, SettleSeconds);
        second.Node.MoveLocalTo(Vector3.Zero, SettleSeconds).OnComplete(CheckCells);
    }

    public void CheckCells()
    {
        if (!cells.All(cell => cell.GetParts() is [var a, var b] && a.id == b.id))
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.OpeningShutters);
        foreach (var cell in cells)
        {
            cell.OnComplete();
        }

        controller.CompleteLevel(true);
        door.MoveLocalYTo(OpenHeight, OpenSeconds);
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
