using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level007;

/// <summary>The big bud that holds the key, and the lock the key opens.</summary>
public sealed class Level007Lock : Component
{
    public SpriteRenderer closeHead = null!;

    public SpriteRenderer openHead = null!;

    /// <summary>The key inside the big bud; its collider starts disabled, its target is the lock.</summary>
    public Entity keyEntity = null!;

    public LocationController controller = null!;

    public TutorialStar? starLock;

    public TutorialStar? starKey;

    public TutorialStar? starSun;

    /// <summary>Wiggles when unlocked.</summary>
    public Node door = null!;

    /// <summary>Every bud is awake: the big one opens and shows the key.</summary>
    public void OpenHead()
    {
        starSun?.Complete();
        closeHead.FadeTo(0f, 0.3f);
        openHead.FadeTo(1f, 0.2f);
        keyEntity.GetComponent<SpriteRenderer>()!.FadeTo(1f, 0.2f).OnComplete(() =>
        {
            if (keyEntity.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = true;
            }
        });
    }

    protected override void Start()
    {
        starKey?.AddToLevelList();
        starLock?.AddToLevelList();
        starSun?.AddToLevelList();
        keyEntity.onBeginDrag.AddAction(() => starKey?.Complete());
        keyEntity.onUse += Unlock;
    }

    private void Unlock()
    {
        door.Wiggle(0.2f, 0.1f);
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        starLock?.Complete();
        controller.CompleteLevel(true);
        Enabled = false;
    }
}
