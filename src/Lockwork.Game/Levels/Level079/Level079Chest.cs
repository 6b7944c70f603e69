using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level079;

/// <summary>
/// The chest in the niche: a tap opens it and shows the key inside. That key, set in the pillar,
/// brings out the second key.
/// </summary>
public sealed class Level079Chest : Component, IPointerClickHandler
{
    private const float OpenDelay = 0.2f;
    private const float BounceSeconds = 0.1f;
    private const float ShowSeconds = 0.2f;

    public SpriteRenderer openChest = null!;

    /// <summary>The key inside, hidden and out of reach until the chest opens.</summary>
    public SpriteRenderer key = null!;

    /// <summary>The second key, hidden and out of reach until the first is set in the pillar.</summary>
    public SpriteRenderer keyOnPillar = null!;

    public Entity keyOnChest = null!;

    public TutorialStar? starKeyOnPillar;
    public TutorialStar? starKeyOnChest;

    private SpriteRenderer? sprite;
    private Collider2D? collider;

    public void OnPointerClick(PointerEventData eventData)
    {
        keyOnChest.startPosition = keyOnChest.Node.Position;
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        Node.ShakeScale(0.2f, 0.1f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        Enabled = false;
        Tween.DelayedCall(OpenDelay, Open);
    }

    protected override void Start()
    {
        starKeyOnChest?.AddToLevelList();
        starKeyOnPillar?.AddToLevelList();
        sprite = GetComponent<SpriteRenderer>();
        collider = GetComponent<Collider2D>();
        keyOnChest.onUse += RaisePillarKey;
        keyOnChest.onBeginDrag += () => starKeyOnChest?.Complete();
    }

    private void Open()
    {
        Tween.Sequence()
            .Append(Node.ScaleYTo(1.3f, BounceSeconds))
            .Append(Node.ScaleYTo(1f, BounceSeconds));
        sprite?.FadeTo(0f, 0.3f);
        openChest.FadeTo(1f, ShowSeconds);
        key.FadeTo(1f, ShowSeconds).OnComplete(() => Enable(key));
    }

    private void RaisePillarKey()
    {
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        keyOnPillar.FadeTo(1f, 0.5f).OnComplete(() => Enable(keyOnPillar));
    }

    private static void Enable(SpriteRenderer item)
    {
        if (item.GetComponent<Collider2D>() is { } itemCollider)
        {
            itemCollider.Enabled = true;
        }
    }
}
