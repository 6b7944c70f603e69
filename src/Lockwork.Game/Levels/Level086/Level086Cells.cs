using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;

namespace Lockwork.Game.Levels.Level086;

/// <summary>The row of cells and the colours and digits the diodes show in them.</summary>
public sealed class Level086Cells : Component
{
    public Level086Cell[] cells = [];

    /// <summary>Digit sprites: entry 0 shows 1, entry 1 shows 2, and so on.</summary>
    public string[] numbers = [];

    public Color32 blueColor;
    public Color32 blueLight;
    public Color32 redColor;
    public Color32 redLight;

    /// <summary>Every diode refreshes its display.</summary>
    public void CheckDiods()
    {
        foreach (var cell in cells)
        {
            cell.GetDiod()?.ActiveDiod();
        }
    }

    /// <summary>The code is in: the diodes can no longer be moved.</summary>
    public void CompleteLevel()
    {
        foreach (var cell in cells)
        {
            if (cell.GetDiod()?.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }
        }
    }
}
