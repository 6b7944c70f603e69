using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level023;

/// <summary>
/// The record and the gramophone: the record put on plays a lullaby, the fellow on the crate closes
/// his eyes and snores, and only then does a shake of the phone mean anything.
/// </summary>
public sealed class Level023Vinil : Component
{
    private const float FadeSeconds = 0.5f;
    private const float ArmDelay = 0.5f;
    private const float EyesDelay = 1f;
    private const float SnoreDelay = 1f;

    /// <summary>The record; its target is the gramophone's platter.</summary>
    public Entity vinilEntity = null!;

    /// <summary>The record turning on the platter.</summary>
    public SpriteRenderer vinilOn = null!;

    public SpriteRenderer openedEyes = null!;

    public SpriteRenderer closedEyes = null!;

    public SpriteRenderer sleepZzz = null!;

    /// <summary>The tone arm, swung aside until the record plays.</summary>
    public Node player = null!;

    public Level023ShakePhone shakeController = null!;

    public TutorialStar? starVinil;

    public TutorialStar? starVinilEmpty;

    protected override void Start()
    {
        starVinil?.AddToLevelList();
        starVinilEmpty?.AddToLevelList();
        vinilEntity.onBeginDrag += () => starVinil?.Complete();
        vinilEntity.onUse += PlayRecord;
        shakeController.Deactivate();
    }

    private void PlayRecord()
    {
        starVinilEmpty?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        vinilOn.FadeTo(1f, FadeSeconds).OnStart(() =>
        {
            vinilOn.Node.Wiggle(2f, 0.1f).SetLoops(5);
            player.RotateLocalTo(Vector3.Zero, FadeSeconds).SetDelay(ArmDelay);
        });
        Invoke(FallAsleep, EyesDelay);
    }

    private void FallAsleep()
    {
        openedEyes.FadeTo(0f, 0.6f);
        closedEyes.FadeTo(1f, 0.7f).OnComplete(() =>
            sleepZzz.FadeTo(1f, FadeSeconds).SetDelay(SnoreDelay).OnStart(() =>
            {
                AudioManager.Instance?.PlaySound(SoundNames.Snore);
                sleepZzz.Node.Wiggle(1f, 0.2f).OnComplete(shakeController.Activate);
            }));
    }
}
