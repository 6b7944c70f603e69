using System.Numerics;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level055;

/// <summary>
/// A button that lights up for a moment when pressed and sounds its own note; its symbol reaches
/// the lock as the light starts to fade.
/// </summary>
public sealed class Level055Button : TapBehaviour
{
    private const float LightSeconds = 0.2f;
    private const float HoldSeconds = 0.2f;

    public Level055ButtonController controller = null!;

    /// <summary>The symbol this button adds to the tune.</summary>
    public string value = "";

    public TutorialStar? star;

    /// <summary>The button is flashing; taps are ignored until its light starts to fade.</summary>
    public bool isActive;

    private SpriteRenderer? rend;
    private AudioSource? tone;

    /// <summary>Lights the button and sounds its note without pressing it (the music box plays the tune so).</summary>
    public void Show()
    {
        if (!isActive)
        {
            Flash(onFadeOut: null);
        }
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        rend = GetComponent<SpriteRenderer>();
        tone = GetComponent<AudioSource>();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (isActive)
        {
            return;
        }

        isActive = true;
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        Flash(() =>
        {
            controller.PutValue(value);
            isActive = false;
        });
    }

    private void Flash(Action? onFadeOut)
    {
        tone?.PlayIfSoundOn();
        if (rend is not { } light)
        {
            onFadeOut?.Invoke();
            return;
        }

        Tween.Kill(light);
        light.FadeTo(1f, LightSeconds).OnComplete(() =>
        {
            var fade = light.FadeTo(0f, LightSeconds).SetDelay(HoldSeconds);
            if (onFadeOut is not null)
            {
                fade.OnStart(onFadeOut);
            }
        });
    }
}
