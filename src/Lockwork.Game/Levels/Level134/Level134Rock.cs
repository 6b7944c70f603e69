using System.Numerics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level134;

/// <summary>
/// A rock piece over the keypad. It takes the taps that would otherwise reach the keypad beneath
/// and only rattles: it has to be knocked off by leaning the phone.
/// </summary>
public sealed class Level134Rock : TapBehaviour
{
    private const float RattleDegrees = 4f;

    private SpriteRenderer sprite = null!;

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>()!;

    protected override void OnTap(Vector2 tapPosition)
    {
        if (sprite.Color.A <= 0f)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        Node.ShakeRotation(0.2f, RattleDegrees, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
    }
}
