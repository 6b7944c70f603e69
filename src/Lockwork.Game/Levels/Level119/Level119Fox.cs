using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level119;

/// <summary>The fox by the pond: the net dropped in the water lands a fish on the bank, and the fish feeds the fox.</summary>
public sealed class Level119Fox : Component
{
    private const float LeapY = -0.5f;
    private const float LeapSeconds = 0.3f;
    private const float TurnDelay = 0.2f;
    private const float LandY = -0.75f;
    private const float LandScale = 0.8f;
    private const float LandSeconds = 0.3f;
    private const float FeedSeconds = 0.3f;

    /// <summary>The net; its target is the water.</summary>
    public Entity netEntity = null!;

    /// <summary>The fish under the water, out of reach until it is landed; its target is the fox.</summary>
    public Entity fishEntity = null!;

    /// <summary>The fish in the fox's mouth, transparent until it is fed.</summary>
    public SpriteRenderer fishOnFox = null!;

    public Level119AnimalsController controller = null!;

    /// <summary>Fed.</summary>
    public bool IsActive { get; private set; }

    protected override void Start()
    {
        netEntity.onUse += Catch;
        fishEntity.onUse += Eat;
    }

    private void Catch()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Water2);
        var fish = fishEntity.Node;
        fish.RotateLocalTo(Vector3.Zero, LeapSeconds).SetDelay(TurnDelay);
        fish.MoveLocalYTo(LeapY, LeapSeconds).OnComplete(() =>
        {
            fish.ScaleTo(new Vector3(LandScale, LandScale, 1f), LandSeconds);
            fish.MoveLocalYTo(LandY, LandSeconds).OnComplete(() =>
            {
                fishEntity.startPosition = fish.Position;
                fishEntity.GetComponent<Collider2D>()!.Enabled = true;
            });
        });
    }

    private void Eat()
    {
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        fishOnFox.FadeTo(1f, FeedSeconds);
        IsActive = true;
        controller.CheckAnimals();
    }
}
