using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level125;

/// <summary>A tier of the tree and the mix of toy colours it needs.</summary>
public sealed class Level125Part : Component
{
    public List<Level125Toy> toys = [];

    public int redToys;
    public int greenToys;
    public int yellowToys;

    public bool IsValidToysColor() =>
        Count(Level125ToyColor.RED) == redToys
        && Count(Level125ToyColor.GREEN) == greenToys
        && Count(Level125ToyColor.YELLOW) == yellowToys;

    public void Complete() => toys.ForEach(toy => toy.Complete());

    private int Count(Level125ToyColor color) => toys.Count(toy => toy.color == color);
}
