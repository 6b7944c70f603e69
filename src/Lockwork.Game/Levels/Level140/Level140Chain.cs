namespace Lockwork.Game.Levels.Level140;

/// <summary>The chain over both planks: until it is gone, the planks' nails hold.</summary>
public sealed class Level140Chain : Level140Obstacle
{
    public Level140WoodPlank topPlank = null!;

    public Level140WoodPlank bottomPlank = null!;

    protected override void Start()
    {
        isEnabled = true;
        onRemoving += () => star?.Complete();
        onRemoved += OnChainRemoved;
    }

    private void OnChainRemoved()
    {
        foreach (var plank in new[] { topPlank, bottomPlank })
        {
            plank.isEnabled = true;
            plank.star?.AddToLevelList();
        }

        star?.Complete();
    }
}
