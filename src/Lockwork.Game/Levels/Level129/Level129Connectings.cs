using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Levels.Level129;

/// <summary>A link between two jellyfish: its spark lights when they follow each other in the chain.</summary>
public sealed class Level129Connectings : Component
{
    private const float FadeSeconds = 0.3f;

    /// <summary>Its two ends.</summary>
    public List<Level129Medusa> medusaConnections = [];

    private SpriteRenderer rend = null!;

    public bool IsActive { get; private set; }

    public void ElectricityState(bool active)
    {
        rend.FadeTo(active ? 1f : 0f, FadeSeconds);
        IsActive = active;
    }

    protected override void Awake() => rend = GetComponent<SpriteRenderer>()!;
}
