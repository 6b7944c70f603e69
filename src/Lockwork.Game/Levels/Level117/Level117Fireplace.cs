using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level117;

/// <summary>
/// The fireplace and the torn portrait in its ashes: water puts the fire out, the poker pulls the
/// portrait out, the needle from the mantelpiece sews it and, mended, it goes into its frame.
/// </summary>
public sealed class Level117Fireplace : Component
{
    private const float PokerReach = 1f;
    private const float SplashSeconds = 0.3f;
    private const float FireOutDelay = 0.1f;
    private const float FireOutSeconds = 1f;
    private const float SplashOutDelay = 0.5f;
    private const float SplashOutSeconds = 0.5f;
    private const float PullSeconds = 0.5f;
    private const float UnrollOutSeconds = 0.35f;
    private const float UnrollInSeconds = 0.3f;
    private const float NeedleSeconds = 0.3f;
    private const float SewOutSeconds = 0.42f;
    private const float SewInSeconds = 0.4f;
    private const float FrameSeconds = 0.3f;

    /// <summary>Where the poker lays the pulled-out piece, in front of the hearth.</summary>
    public static readonly Vector3 PulledOut = new(-0.5f, -1.5f, 0.01f);

    public Entity jarWithWaterEntity = null!;

    /// <summary>The poker: it finds no target until the fire is out.</summary>
    public Entity pokerEntity = null!;

    /// <summary>The needle under the leaf; its target is the mantelpiece.</summary>
    public Entity needleOnFloor = null!;

    /// <summary>The needle laid on the mantelpiece, transparent with its collider off until then.</summary>
    public Entity needleOnFireplace = null!;

    /// <summary>The fire.</summary>
    public SpriteRenderer fireplace = null!;

    public SpriteRenderer jarOnFire = null!;
    public SpriteRenderer portraitPieceInFire = null!;
    public SpriteRenderer openedPortraitPiece1 = null!;
    public SpriteRenderer openedPortraitPiece2 = null!;

    /// <summary>The mended portrait, carrying an <see cref="Entity"/> whose target is the frame.</summary>
    public SpriteRenderer portraitFixed = null!;

    public SpriteRenderer framedPortrait = null!;
    public ParticleEmitter steamParticles = null!;

    public TutorialStar starFire = null!;
    public TutorialStar starPoker = null!;
    public TutorialStar starNeedleOnFloor = null!;
    public TutorialStar starNeedleOnFireplace = null!;
    public TutorialStar starFixedPortrait = null!;
    public TutorialStar starFramedPortreit = null!;

    public LocationController controller = null!;

    protected override void Start()
    {
        jarWithWaterEntity.onUse += PutOutFire;
        pokerEntity.minDistance = PokerReach;
        pokerEntity.onUse += PullOutPiece;
        needleOnFloor.onUse += LayNeedle;
        needleOnFireplace.onUse += SewPortrait;
        portraitFixed.GetComponent<Entity>()!.onUse += FramePortrait;
        starFire.AddToLevelList();
        starPoker.AddToLevelList();
        starNeedleOnFloor.AddToLevelList();
        starNeedleOnFireplace.AddToLevelList();
        starFramedPortreit.AddToLevelList();
    }

    private void PutOutFire()
    {
        jarOnFire.FadeTo(1f, SplashSeconds);
        AudioManager.Instance?.PlaySound(SoundNames.Steam);
        steamParticles.Play();
        fireplace.FadeTo(0f, FireOutSeconds).SetDelay(FireOutDelay).OnComplete(() => pokerEntity.obj = portraitPieceInFire.Node);
        jarOnFire.FadeTo(0f, SplashOutSeconds).SetDelay(SplashOutDelay);
    }

    private void PullOutPiece()
    {
        starFire.Complete();
        starPoker.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        portraitPieceInFire.Node.MoveLocalTo(PulledOut, PullSeconds).OnComplete(() =>
        {
            portraitPieceInFire.FadeTo(0f, UnrollOutSeconds);
            openedPortraitPiece1.FadeTo(1f, UnrollInSeconds).OnComplete(() =>
            {
                needleOnFireplace.obj = portraitFixed.Node;
                starFixedPortrait.AddToLevelList();
            });
        });
    }

    private void LayNeedle()
    {
        starNeedleOnFloor.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Coin);
        needleOnFireplace.GetComponent<SpriteRenderer>()!.FadeTo(1f, NeedleSeconds);
        needleOnFireplace.GetComponent<Collider2D>()!.Enabled = true;
    }

    private void SewPortrait()
    {
        starNeedleOnFireplace.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Leaves);
        openedPortraitPiece1.FadeTo(0f, SewOutSeconds);
        openedPortraitPiece2.FadeTo(0f, SewOutSeconds);
        portraitFixed.FadeTo(1f, SewInSeconds).OnComplete(() => portraitFixed.Node.GetComponent<Collider2D>()!.Enabled = true);
    }

    private void FramePortrait()
    {
        starFixedPortrait.Complete();
        starFramedPortreit.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        framedPortrait.FadeTo(1f, FrameSeconds).OnComplete(() => controller.CompleteLevel(true));
    }
}
