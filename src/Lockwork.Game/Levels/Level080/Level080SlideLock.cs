using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level080;

/// <summary>
/// The sliding cover of the lock box on the door: swiped down it bares the keyhole, and the whole
/// key turned in it drops the box and its chains from the door.
/// </summary>
public sealed class Level080SlideLock : Slide
{
    private const float FadeSeconds = 0.2f;
    private const float HideSeconds = 0.5f;

    /// <summary>The bared keyhole, transparent until the cover slides.</summary>
    public SpriteRenderer openedButton = null!;

    public Entity keyEntity = null!;

    /// <summary>What leaves the door once it is unlocked.</summary>
    public SpriteRenderer[] hiddenObjects = [];

    public LocationController controller = null!;

    public Node box = null!;

    public TutorialStar? starBtn;
    public TutorialStar? starKey;

    private SpriteRenderer? sprite;

    protected override void Start()
    {
        starBtn?.AddToLevelList();
        sprite = GetComponent<SpriteRenderer>();
        onDownSlide += Slide;
        keyEntity.onUse += Unlock;
        keyEntity.onBeginDrag += () => starKey?.Complete();
    }

    private void Slide()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Magic);
        Tween.Sequence()
            .Append(Node.ScaleXTo(0.5f, 0.1f))
            .Append(Node.ScaleXTo(1f, 0.2f));
        sprite?.FadeTo(0f, FadeSeconds);
        openedButton.FadeTo(1f, FadeSeconds);
        keyEntity.obj = Node;
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    private void Unlock()
    {
        starBtn?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        box.ShakeRotation(0.2f, new Vector3(0f, 0f, 15f), vibrato: 10, randomness: 90, snapping: false, fadeOut: true).OnComplete(() =>
        {
            foreach (var hidden in hiddenObjects)
            {
                hidden.FadeTo(0f, HideSeconds);
            }

            controller.CompleteLevel(true);
        });
    }
}
