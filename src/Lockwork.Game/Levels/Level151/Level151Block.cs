using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level151;

/// <summary>One piece of an animal; it belongs in the slot of the same animal and part.</summary>
public sealed class Level151Block : Component
{
    public TutorialStar? star;

    public Level151Animal animal;

    public Level151Part part;

    public SpriteRenderer Sprite => GetComponent<SpriteRenderer>()!;

    // The block markers point at the mix-up as a whole and are never completed.
    protected override void Start() => star?.AddToLevelList();
}
