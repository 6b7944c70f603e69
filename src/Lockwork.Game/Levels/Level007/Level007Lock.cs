using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level007;

/// <summary>The big bud that holds the key, and the lock the key opens.</summary>
public sealed class Level007Lock : KeyDoor
{
    public SpriteRenderer closeHead = null!;

    public SpriteRenderer openHead = null!;

    public TutorialStar? starLock;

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

    protected override TutorialStar? LockStar => starLock;

    protected override IEnumerable<TutorialStar?> ListedStars => [starKey, starLock, starSun];

    protected override void Open()
    {
        door.Wiggle(0.2f, 0.1f);
        Enabled = false;
    }
}
