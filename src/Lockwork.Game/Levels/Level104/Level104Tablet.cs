using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level104;

/// <summary>The hanging tablet: once raised free, a tap drops it to the floor, face up.</summary>
public sealed class Level104Tablet : TapBehaviour
{
    private const float DropSeconds = 0.4f;
    private const float SwapDelay = 0.3f;
    private const float SwapSeconds = 0.1f;

    /// <summary>The tablet lying on the floor; transparent at start.</summary>
    public SpriteRenderer tabletOnFloor = null!;

    public TutorialStar? starTablet;

    private SpriteRenderer sprite = null!;

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>()!;
        starTablet?.AddToLevelList();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Leaves);
        starTablet?.Complete();
        GetComponent<Collider2D>()!.Enabled = false;
        Node.MoveTo(tabletOnFloor.Node.Position, DropSeconds);
        sprite.FadeTo(0f, SwapSeconds).SetDelay(SwapDelay).OnStart(() => tabletOnFloor.FadeTo(1f, SwapSeconds));
    }
}
