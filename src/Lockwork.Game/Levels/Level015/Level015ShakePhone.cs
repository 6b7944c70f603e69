using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;
namespace Lockwork.Game.Levels.Level015;

/// <summary>The fruit on the swaying toadstool: a shake of the phone knocks it down, and it bursts open on the key.</summary>
public sealed class Level015ShakePhone : ShakeToReveal
{
    private const float LandedY = -2.35f;
    private const float FallSeconds = 0.8f;
    private const float SettleSeconds = 0.5f;
    private const float VanishDelay = 0.7f;
    private const float VanishSeconds = 0.5f;
    private const float BurstSeconds = 0.4f;

    public SpriteRenderer smashedFruit = null!;

    /// <summary>The key inside the fruit; invisible, its collider disabled, until the fruit bursts.</summary>
    public Entity key = null!;

    public TutorialStar? starLock;

    public TutorialStar? starKey;

    /// <summary>Sways the toadstool until the fruit falls.</summary>
    public Animator toadstool = null!;

    protected override void Start()
    {
        base.Start();
        key.onBeginDrag.AddAction(() => starKey?.Complete());
        key.onUse.AddAction(() => starLock?.Complete());
    }

    protected override void Reveal()
    {
        toadstool.Enabled = false;
        toadstool.Node.RotateLocalTo(Vector3.Zero, SettleSeconds);
        Node.MoveLocalYTo(LandedY, FallSeconds).SetEase(Ease.InExpo).OnComplete(Thud);

        var keySprite = key.GetComponent<SpriteRenderer>()!;
        GetComponent<SpriteRenderer>()!.FadeTo(0f, VanishSeconds).SetDelay(VanishDelay).OnStart(() =>
        {
            keySprite.FadeTo(1f, BurstSeconds);
            smashedFruit.FadeTo(1f, BurstSeconds).OnComplete(() =>
            {
                MakeTakeable(key);
                starLock?.AddToLevelList();
                starKey?.AddToLevelList();
            });
        });
        Enabled = false;
    }
}
