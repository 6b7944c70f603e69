using Lockwork.Engine;
using Lockwork.Engine.Rendering;

namespace Lockwork.Game.Levels.Level126;

/// <summary>A slot of the clock: holds at most one tablet (as its child) and shows that tablet's clock picture.</summary>
public sealed class Level126Cell : Component
{
    public Level126CellsController cellsController = null!;

    private SpriteRenderer rend = null!;

    public SpriteRenderer Picture => rend;

    public Level126Tablet? Tablet => Node.Children.Count > 0 ? Node.Children[0].GetComponent<Level126Tablet>() : null;

    public void AddTablet(int tabletID) => rend.Sprite = cellsController.clockTypes[tabletID];

    /// <summary>The value of the tablet in the slot; an empty slot counts -1.</summary>
    public int GetValue() => Tablet?.value ?? -1;

    protected override void Awake() => rend = GetComponent<SpriteRenderer>()!;
}
