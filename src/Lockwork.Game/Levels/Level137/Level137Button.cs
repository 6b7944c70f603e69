using System.Numerics;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level137;

/// <summary>A hole of the big flute: it glows and sounds its note, and a tap adds its digit to the tune.</summary>
public sealed class Level137Button : TapBehaviour
{
    private const float GlowInSeconds = 0.2f;
    private const float GlowHoldSeconds = 0.4f;
    private const float GlowOutSeconds = 0.3f;

    /// <summary>The character a tap adds: this hole's index in the controller's buttons.</summary>
    public string value = "";

    public Level137ButtonController btnController = null!;

    private AudioSource? note;
    private SpriteRenderer? glow;

    /// <summary>Sounds the note (when sound is on) and lights the hole, so the tune can be seen too.</summary>
    public void MakeSound()
    {
        Tween.Complete(Node);
        if (glow is not null)
        {
            Tween.Complete(glow);
        }

        note?.PlayIfSoundOn();
        glow?.FadeTo(1f, GlowInSeconds).OnComplete(() => glow.FadeTo(0f, GlowOutSeconds).SetDelay(GlowHoldSeconds));
    }

    protected override void Start()
    {
        note = GetComponent<AudioSource>();
        glow = GetComponent<SpriteRenderer>();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (!btnController.IsActive)
        {
            return;
        }

        MakeSound();
        btnController.PutValue(value);
    }
}
