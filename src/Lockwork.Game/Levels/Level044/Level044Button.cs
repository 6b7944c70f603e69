using System.Numerics;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level044;

/// <summary>A tone button: a tap sounds its own note (when sound is on), dips the bar and adds its symbol to the tune.</summary>
public sealed class Level044Button : TapBehaviour
{
    private const float PressDepth = 0.06f;
    private const float PressSeconds = 0.25f;

    /// <summary>The symbol this button adds to the tune.</summary>
    public string value = "";

    public Level044ButtonController btnController = null!;

    public TutorialStar? star;

    private AudioSource? tone;

    protected override void Start()
    {
        star?.AddToLevelList();
        tone = GetComponent<AudioSource>();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        tone?.PlayIfSoundOn();
        ShowPress();
        btnController.PutValue(value);
    }

    /// <summary>The bar dips and springs back, so the tune can be followed with the sound off.</summary>
    private void ShowPress()
    {
        Tween.Complete(Node);
        Node.PunchPosition(new Vector3(0f, -PressDepth, 0f), PressSeconds, vibrato: 4, elasticity: 0.5f);
    }
}
