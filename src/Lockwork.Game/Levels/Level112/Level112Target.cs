using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level112;

/// <summary>A target on the wall; its rune lights when an arrow sticks in it.</summary>
public sealed class Level112Target : Component
{
    /// <summary>The size of an arrow stuck in this target.</summary>
    public float arrowScale = 0.6f;

    public float hitRadius = 0.45f;

    public SpriteRenderer rune = null!;

    public TutorialStar? star;

    public bool IsUsed { get; set; }

    protected override void Start() => star?.AddToLevelList();
}
