using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level067;

/// <summary>
/// The barrel under the crow: closed with its lid and cork it builds up pressure when shaken, and
/// once the cork has popped it can be pulled aside to reach the key behind it.
/// </summary>
public sealed class Level067Barell : Drag
{
    private const float LidReach = 1f;
    private const float FitSeconds = 0.2f;
    private const float ShakeDelay = 0.1f;
    private const float ShakeSeconds = 0.2f;
    private const float ShakeStrength = 0.1f;
    private const float BulgeSeconds = 0.3f;
    private const float SquashSeconds = 0.1f;
    private const float PopHeight = 3f;
    private const float PopSeconds = 0.2f;
    private const float RevealSeconds = 0.3f;
    private const float CrowKeySeconds = 0.4f;
    private const float FlightSeconds = 1.5f;
    private const float FallSeconds = 0.5f;
    private const float UprightSeconds = 0.4f;
    private const float KeyRestY = -2f;

    private static readonly Vector3 BulgeStrength = new(0f, 0f, 10f);
    private static readonly Vector3 PoppedCorkScale = new(0.5f, 3f, 1f);
    private static readonly Vector3 CrowExit = new(-2.8f, 4.8f, 0f);

    public Entity coverEntity = null!;
    public Entity chopEntity = null!;
    public Entity keyEntity = null!;

    /// <summary>The pressure gauge's bar, grown along y with each jolt.</summary>
    public SpriteRenderer power = null!;

    /// <summary>The lid on the barrel, transparent until it is put on.</summary>
    public SpriteRenderer cover = null!;

    /// <summary>The cork in the lid, transparent until it is pushed in.</summary>
    public SpriteRenderer chop = null!;

    /// <summary>The key in the perched crow's beak.</summary>
    public SpriteRenderer crowKey = null!;

    /// <summary>The dropped key, transparent and out of reach until the crow lets go of it.</summary>
    public SpriteRenderer key = null!;

    /// <summary>The crow in flight, transparent while it perches.</summary>
    public SpriteRenderer crow = null!;

    public Level067ShakeBarell shakeController = null!;

    public TutorialStar? starCover;
    public TutorialStar? starChop;
    public TutorialStar? starBarellCover;
    public TutorialStar? starBarellChop;

    /// <summary>Lets the barrel be pulled aside.</summary>
    public void Activate() => complete = false;

    /// <summary>The cork blows out, the startled crow drops its key behind the barrel and flies off.</summary>
    public void OnComplete()
    {
        shakeController.starKey?.AddToLevelList();
        Node.ShakeRotation(BulgeSeconds, BulgeStrength, vibrato: 10, randomness: 90, snapping: false, fadeOut: true)
            .OnComplete(() => chop.Node.ScaleYTo(0.6f, SquashSeconds).OnComplete(PopCork));
    }

    protected override void Start()
    {
        base.Start();
        coverEntity.minDistance = LidReach;
        coverEntity.onUse += OnUseCover;
        chopEntity.onUse += OnUseChop;
        complete = true;
        starCover?.AddToLevelList();
        starChop?.AddToLevelList();
        starBarellCover?.AddToLevelList();
        onComplete += () => key.GetComponent<Collider2D>()!.Enabled = true;
    }

    private void OnUseCover()
    {
        starCover?.Complete();
        starBarellCover?.Complete();
        starBarellChop?.AddToLevelList();
        FitOn(cover);
        chopEntity.obj = chop.Node;
    }

    private void OnUseChop()
    {
        starChop?.Complete();
        starBarellChop?.Complete();
        FitOn(chop).OnComplete(() =>
        {
            shakeController.active = true;
            TutorialController.Instance?.Shake();
        });
    }

    /// <summary>Shows a part on the barrel with a knock; returns the settling shake.</summary>
    private static Tween FitOn(SpriteRenderer part)
    {
        AudioManager.Instance?.PlaySound(SoundNames.HitWood);
        part.FadeTo(1f, FitSeconds);
        return part.Node.ShakeScale(ShakeSeconds, ShakeStrength, vibrato: 10, randomness: 90, snapping: false, fadeOut: true).SetDelay(ShakeDelay);
    }

    private void PopCork()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Cork);
        chop.Node.ScaleTo(PoppedCorkScale, SquashSeconds);
        chop.Node.MoveLocalYTo(PopHeight, PopSeconds).SetEase(Ease.InExpo).OnComplete(StartleCrow);
    }

    private void StartleCrow()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Crow);
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        key.FadeTo(1f, RevealSeconds);
        crowKey.FadeTo(0f, CrowKeySeconds);
        chop.Node.SetActive(false);
        crow.FadeTo(1f, RevealSeconds).OnComplete(() =>
        {
            crow.Node.MoveLocalTo(CrowExit with { Z = crow.Node.LocalPosition.Z }, FlightSeconds);
            var keyNode = key.Node;
            keyNode.RotateLocalTo(Vector3.Zero, UprightSeconds);
            keyNode.MoveLocalTo(new Vector3(keyNode.LocalPosition.X, KeyRestY, -0.01f), FallSeconds).OnComplete(LandKey);
        });
    }

    private void LandKey()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Blow);
        if (shakeController.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = true;
        }

        Activate();
        keyEntity.startPosition = keyEntity.Node.Position;
    }
}
