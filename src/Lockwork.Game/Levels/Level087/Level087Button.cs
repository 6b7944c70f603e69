/*
 * Fires an event once after a tap, leaving its effect to whoever subscribed. Awake creates the
 * event and the hatch and the monitor add their handlers in Start, so one assigned before Awake
 * would be replaced.
 */
using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level087;

/// <summary>A one-shot button: pressed, it fades away and then runs <see cref="action"/>.</summary>
public sealed class Level087Button : TapBehaviour
{
    public EngineEvent action = null!;
    public TutorialStar? starBtn;

    private SpriteRenderer? sprite;

    protected override void Awake() => action = new EngineEvent();

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        starBtn?.AddToLevelList();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        starBtn?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Beep);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        Enabled = false;
        // Without a sprite there is no fade whose end could fire the event, so the handlers run at
        // once.
        if (sprite is null)
        {
            action.Execute();
            return;
        }

        sprite.FadeTo(0f, 0.3f).OnComplete(action.Execute);
    }
}
