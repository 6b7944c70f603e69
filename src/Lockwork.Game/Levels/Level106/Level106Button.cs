using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level106;

/// <summary>A sound pad: it flashes its colour and sounds its tone, so the tune can be seen as well as heard.</summary>
public sealed class Level106Button : TapBehaviour
{
    private const float FlashSeconds = 0.1f;
    private const float HoldSeconds = 0.2f;

    /// <summary>The colour the pad flashes.</summary>
    public Color32 color = new(255, 255, 255);

    public Level106Value valueController = null!;

    /// <summary>The symbol this pad adds to the entry.</summary>
    public string value = "";

    public TutorialStar? star;

    /// <summary>A flash is running.</summary>
    public bool isBusy;

    private SpriteRenderer? rend;
    private AudioSource? tone;

    /// <summary>Flashes the pad and sounds its tone; a pad already flashing keeps its flash.</summary>
    public void ChangeColor()
    {
        if (isBusy)
        {
            return;
        }

        isBusy = true;
        tone?.PlayIfSoundOn();
        if (rend is not { } pad)
        {
            isBusy = false;
            return;
        }

        pad.ColorTo(color, FlashSeconds).OnComplete(() =>
            pad.ColorTo(Color.White, FlashSeconds).SetDelay(HoldSeconds).OnComplete(() => isBusy = false));
    }

    protected override void Awake()
    {
        rend = GetComponent<SpriteRenderer>();
        tone = GetComponent<AudioSource>();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (isBusy || valueController.IsActive)
        {
            return;
        }

        ChangeColor();
        valueController.PutValue(value);
    }
}
