using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level102;

/// <summary>
/// The glass bottle with the key inside: heated by the torch, cracked by cold water, broken by a
/// shake of the phone, it lets the key out for the lock.
/// </summary>
public sealed class Level102Bottle : Component
{
    private const float HeatPerSecond = 0.5f;
    private const float CoolPerSecond = 0.25f;
    private const float KeyReach = 1f;
    private const float FallY = -3f;

    public SpriteRenderer torch = null!;

    /// <summary>The glowing glass; transparent at start.</summary>
    public SpriteRenderer bottleHeated = null!;

    /// <summary>Water pouring from the jar; transparent at start.</summary>
    public SpriteRenderer jarWater = null!;

    public SpriteRenderer glassShatters = null!;
    public SpriteRenderer bottleCraked = null!;
    public SpriteRenderer bottleTopPart = null!;

    /// <summary>The jar of water; it has no target until the glass is hot.</summary>
    public Entity jarEntity = null!;

    /// <summary>The key; disabled until the bottle breaks.</summary>
    public Entity keyEntity = null!;

    public Level102ShakePhone shakeController = null!;

    public LocationController controller = null!;

    public Node door = null!;

    public ParticleEmitter steam = null!;

    public TutorialStar? starLock;
    public TutorialStar? starKey;
    public TutorialStar? starTorch;
    public TutorialStar? starJar;

    /// <summary>How hot the glass is, 0 to 1.</summary>
    public float heatBottleAlpha;

    private SpriteRenderer sprite = null!;
    private bool isHot;

    /// <summary>Warms the glass by one frame of torch; at full heat the torch is spent and the jar can be used.</summary>
    public void HeatGlass()
    {
        if (isHot)
        {
            return;
        }

        heatBottleAlpha = MathF.Min(1f, heatBottleAlpha + (HeatPerSecond * World.DeltaTime));
        bottleHeated.Color = bottleHeated.Color.WithAlpha(heatBottleAlpha);
        if (heatBottleAlpha < 1f)
        {
            return;
        }

        isHot = true;
        AudioManager.Instance?.PlaySound(SoundNames.Magic);
        starTorch?.Complete();
        var torchDrag = torch.GetComponent<Level102Torch>()!;
        torchDrag.isComplete = true;
        torch.FadeTo(0f, 0.2f).OnComplete(() =>
        {
            torch.Node.SetActive(false);
            jarEntity.obj = Node;
        });
    }

    /// <summary>Lets the glass cool by one frame.</summary>
    public void CoolingGlass()
    {
        if (isHot || heatBottleAlpha <= 0f)
        {
            return;
        }

        heatBottleAlpha = MathF.Max(0f, heatBottleAlpha - (CoolPerSecond * World.DeltaTime));
        bottleHeated.Color = bottleHeated.Color.WithAlpha(heatBottleAlpha);
    }

    /// <summary>The shake: the cracked glass falls apart and the key is free to take.</summary>
    public void BreakBottle()
    {
        var key = keyEntity.Node;
        // A kinematic body keeps its speed: stop the key where the glass let it go.
        var body = key.GetComponent<Rigidbody2D>()!;
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        key.GetComponent<PolygonCollider2D>()!.Enabled = false;
        key.GetComponent<BoxCollider2D>()!.Enabled = true;
        keyEntity.Enabled = true;

        bottleTopPart.FadeTo(1f, 0.1f);
        sprite.FadeTo(0f, 0.1f).OnComplete(() => Node.MoveLocalYTo(FallY, 0.3f).OnComplete(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.Blow);
            AudioManager.Instance?.PlaySound(SoundNames.Glass);
            bottleCraked.FadeTo(0f, 0.1f);
            bottleHeated.FadeTo(0f, 0.1f);
            glassShatters.FadeTo(1f, 0.1f).OnComplete(() => keyEntity.startPosition = key.Position);
        }));
    }

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>()!;
        jarEntity.onUse += PourWater;
        keyEntity.minDistance = KeyReach;
        keyEntity.onUse += Unlock;
        starLock?.AddToLevelList();
        starKey?.AddToLevelList();
        starJar?.AddToLevelList();
        starTorch?.AddToLevelList();
    }

    private void PourWater()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Water2);
        jarWater.FadeTo(1f, 0.2f).OnComplete(() => bottleCraked.FadeTo(1f, 0.2f).OnComplete(() =>
        {
            steam.Play();
            AudioManager.Instance?.PlaySound(SoundNames.Steam);
            jarWater.FadeTo(0f, 0.1f).OnComplete(shakeController.Activate);
        }));
    }

    private void Unlock()
    {
        starKey?.Complete();
        starLock?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.Wiggle(0.2f, 0.2f).OnComplete(() => controller.CompleteLevel(true));
    }
}
