using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level008;

/// <summary>The fitted crank: one turn opens the box, the doll springs out and drops the key.</summary>
public sealed class Level008Lever : Component, IPointerClickHandler
{
    private const float DollDelay = 0.5f;

    public SpriteRenderer openedBox = null!;

    public SpriteRenderer closedBox = null!;

    /// <summary>The doll that pops out of the box.</summary>
    public SpriteRenderer doll = null!;

    /// <summary>The key: invisible, its collider disabled, until the doll is out.</summary>
    public SpriteRenderer key = null!;

    public TutorialStar? starBox;

    public TutorialStar? starKey;

    public void OnPointerClick(PointerEventData eventData)
    {
        starBox?.Complete();
        Node.Wiggle(0.2f, 0.2f);
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        closedBox.FadeTo(0f, 0.3f);
        openedBox.FadeTo(1f, 0.2f).OnComplete(() => doll.FadeTo(1f, 0.3f).SetDelay(DollDelay).OnStart(PopOut));
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        Enabled = false;
    }

    private void PopOut()
    {
        VibrateManager.Instance?.Vibrate(0.2f, 100);
        doll.Node.Wiggle(1f, 0.5f);
        starKey?.AddToLevelList();
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        key.FadeTo(1f, 0.3f).OnComplete(() =>
        {
            if (key.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = true;
            }
        });
    }
}
