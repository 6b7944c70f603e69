using Lockwork.Engine;

namespace Lockwork.Game.Levels.Level127;

/// <summary>A place in the tank, ringed in the colour of the fish it wants; its fish is its first child.</summary>
public sealed class Level127Cell : Component
{
    public Level127FishColor validFishColor;

    public Level127Fish? GetCurrentFish() => Node.Children.Count > 0 ? Node.Children[0].GetComponent<Level127Fish>() : null;

    public bool IsValidFish() => GetCurrentFish()?.currentFishColor == validFishColor;
}
