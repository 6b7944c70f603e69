using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level118;

/// <summary>A snow drift: once armed, a shake of the phone blows it away and frees what lies under it.</summary>
public sealed class Level118Snow : ShakePhoneBehaviours
{
    private const float ShakeSeconds = 0.2f;
    private const float ShakeStrength = 0.1f;
    private const float BlownY = -1f;
    private const float BlowSeconds = 0.5f;
    private const float FadeSeconds = 0.45f;

    /// <summary>Armed from the start; otherwise something else arms it.</summary>
    public bool isActive;

    /// <summary>The collider of the snowflake under this drift, off until the drift is gone.</summary>
    public Collider2D? snowflake;

    private SpriteRenderer rend = null!;

    protected override void Start()
    {
        rend = GetComponent<SpriteRenderer>()!;
        if (isActive)
        {
            Activate();
        }

        onShakeComplete += BlowAway;
    }

    private void BlowAway()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Leaves);
        Node.ShakePosition(ShakeSeconds, ShakeStrength, 10, 90, snapping: false, fadeOut: true).OnComplete(() =>
        {
            Node.MoveLocalYTo(BlownY, BlowSeconds);
            rend.FadeTo(0f, FadeSeconds);
            if (snowflake is not null)
            {
                snowflake.Enabled = true;
            }
        });
    }
}
