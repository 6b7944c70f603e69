using Lockwork.Engine;
using Lockwork.Engine.Animation;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level093;

/// <summary>
/// A floating stone that falls on the key two seconds after the room starts; the bee's magic from
/// the full jar lifts it again and frees the key, which opens the door.
/// </summary>
public sealed class Level093Stone : Component
{
    private const float DroppedY = -1.85f;
    private const float FloatingY = -0.673f;

    /// <summary>The key's collider, off while the stone covers it.</summary>
    public Collider2D key = null!;

    /// <summary>The item on the jar node.</summary>
    public Entity jarEntity = null!;

    public Node door = null!;

    public LocationController controller = null!;

    public TutorialStar? starLock;
    public TutorialStar? starKey;
    public TutorialStar? starJar;

    private Animator? idle;

    protected override void Start()
    {
        idle = GetComponent<Animator>();
        jarEntity.onUse += () =>
        {
            FlyUp();
            starJar?.Complete();
        };
        if (key.GetComponent<Entity>() is { } keyEntity)
        {
            keyEntity.onUse += Unlock;
        }

        starJar?.AddToLevelList();
        starKey?.AddToLevelList();
        starLock?.AddToLevelList();
        Invoke(Drop, 2f);
    }

    private void Drop()
    {
        SetIdle(false);
        Node.MoveLocalYTo(DroppedY, 0.4f).SetEase(Ease.InOutExpo).OnComplete(() =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.Blow);
            VibrateManager.Instance?.Vibrate(0.2f, 100);
        });
    }

    private void FlyUp()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        Node.MoveLocalYTo(FloatingY, 1f).SetEase(Ease.InCirc).OnComplete(() =>
        {
            key.Enabled = true;
            SetIdle(true);
        });
    }

    private void Unlock()
    {
        starLock?.Complete();
        starKey?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.Wiggle(0.2f, 0.2f);
        controller.CompleteLevel(true);
    }

    private void SetIdle(bool on)
    {
        if (idle is not null)
        {
            idle.Enabled = on;
        }
    }
}
