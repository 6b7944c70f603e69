using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level065;

/// <summary>
/// The clay pot in the hot oven. Gripped with the tongs it can be pulled out, and falls to the
/// floor; the hammer breaks it and the key inside comes free.
/// </summary>
public sealed class Level065Pot : Drag
{
    private const float PickUpFadeSeconds = 0.2f;
    private const float PutBackFadeSeconds = 0.3f;
    private const float GripDelay = 0.2f;
    private const float GripX = 1.35f;
    private const float GripSeconds = 0.2f;
    private const float TongsFadeSeconds = 0.3f;
    private const float FallY = -2.1f;
    private const float FallSeconds = 0.5f;
    private const float BreakSeconds = 0.5f;
    private const float ShardsSeconds = 0.4f;
    private const float LandingVibration = 0.2f;
    private const long LandingMilliseconds = 100;

    public Entity tongsEntity = null!;
    public Entity hammerEntity = null!;

    /// <summary>The key inside, transparent with its collider off until the pot breaks; it carries an item.</summary>
    public SpriteRenderer key = null!;

    public SpriteRenderer brokenPot = null!;

    /// <summary>The tongs gripping the pot, transparent until the tongs are used on the oven.</summary>
    public SpriteRenderer tongsOnOven = null!;

    /// <summary>The shadows where the tongs and the hammer lie.</summary>
    public SpriteRenderer tongsShadow = null!;

    public SpriteRenderer hammerShadow = null!;

    public TutorialStar? starPot;
    public TutorialStar? starTongs;
    public TutorialStar? starHammer;
    public TutorialStar? starKey;

    private SpriteRenderer rend = null!;
    private Collider2D collider = null!;

    /// <summary>The landing: a thud and a short buzz.</summary>
    public static void PlaySound()
    {
        AudioManager.Instance?.PlaySound(SoundNames.HitWood);
        VibrateManager.Instance?.Vibrate(LandingVibration, LandingMilliseconds);
    }

    protected override void Start()
    {
        rend = GetComponent<SpriteRenderer>()!;
        collider = GetComponent<Collider2D>()!;
        base.Start();
        complete = true;

        WatchTool(tongsEntity, tongsShadow, starTongs);
        WatchTool(hammerEntity, hammerShadow, starHammer);
        tongsEntity.onUse += OnUseTongs;
        hammerEntity.onUse += OnUseHammer;
        onComplete += OnPulledOut;

        starPot?.AddToLevelList();
        starTongs?.AddToLevelList();
        starHammer?.AddToLevelList();
    }

    /// <summary>A tool's shadow and marker go while it is carried and come back when it glides home unused.</summary>
    private static void WatchTool(Entity tool, SpriteRenderer shadow, TutorialStar? star)
    {
        tool.onBeginDrag += () =>
        {
            shadow.FadeTo(0f, PickUpFadeSeconds);
            star?.Complete();
        };
        tool.onReset += () =>
        {
            shadow.FadeTo(1f, PutBackFadeSeconds);
            star?.AddToLevelList();
        };
    }

    private void OnUseTongs()
    {
        tongsOnOven.Node.MoveLocalXTo(GripX, GripSeconds).SetDelay(GripDelay);
        tongsOnOven.FadeTo(1f, TongsFadeSeconds).OnComplete(() =>
        {
            collider.Enabled = true;
            complete = false;
        });
    }

    private void OnPulledOut()
    {
        tongsOnOven.FadeTo(0f, TongsFadeSeconds);
        Node.MoveLocalYTo(FallY, FallSeconds).SetEase(Ease.InExpo).OnComplete(() =>
        {
            PlaySound();
            hammerEntity.obj = Node;
        });
    }

    private void OnUseHammer()
    {
        starPot?.Complete();
        var keyItem = key.Node.GetComponent<Entity>()!;
        keyItem.startPosition = key.Node.Position;
        AudioManager.Instance?.PlaySound(SoundNames.Blow);
        rend.FadeTo(0f, BreakSeconds);
        brokenPot.FadeTo(1f, ShardsSeconds);
        key.FadeTo(1f, ShardsSeconds).OnComplete(() =>
        {
            key.Node.GetComponent<Collider2D>()!.Enabled = true;
            starKey?.AddToLevelList();
        });
        AudioManager.Instance?.PlaySound(SoundNames.Glass);
    }
}
