using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level068;

/// <summary>
/// The sleeping head: tickled with the heather it sneezes out the key whose bit shows the lock's
/// pattern. Its animation calls the sound methods at the right moments.
/// </summary>
public sealed class Level068Head : Component
{
    public const string SneezeTrigger = "Sneeze";

    private const float KeyDelay = 0.8f;
    private const float KeyFadeSeconds = 0.2f;
    private const float KeyStretch = 1.5f;
    private const float KeyStretchSeconds = 0.2f;

    public Entity heatherEntity = null!;

    public Animator headAnimator = null!;

    /// <summary>The sneezed-out key, transparent until the sneeze.</summary>
    public SpriteRenderer key = null!;

    public TutorialStar? starHeather;
    public TutorialStar? starHead;

    /// <summary>The head's own source; its clip is the snore.</summary>
    private AudioSource? audioSource;

    public void SneezeSound() => AudioManager.Instance?.PlaySound(SoundNames.Sneeze);

    public void SnoreSound() => audioSource?.Play();

    public void StopSound() => audioSource?.Stop();

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        heatherEntity.onUse += OnUseHeather;
        starHeather?.AddToLevelList();
        starHead?.AddToLevelList();
    }

    private void OnUseHeather()
    {
        starHeather?.Complete();
        starHead?.Complete();
        headAnimator.SetTrigger(SneezeTrigger);
        key.FadeTo(1f, KeyFadeSeconds).SetDelay(KeyDelay).OnStart(() =>
            key.Node.ScaleYTo(KeyStretch, KeyStretchSeconds).OnComplete(() => key.Node.ScaleYTo(1f, KeyStretchSeconds)));
    }
}
