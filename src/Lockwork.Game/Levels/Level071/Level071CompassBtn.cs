using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Input;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level071;

/// <summary>
/// A point of the compass rose: pressed, it dips and springs back, sounds its own note and adds its
/// direction to the controller's entry.
/// </summary>
public sealed class Level071CompassBtn : Component, IPointerClickHandler
{
    /// <summary>The resting scale the press springs back to.</summary>
    public const float RestScale = 1.1f;

    private const float PressSeconds = 0.1f;
    private const float ReleaseSeconds = 0.05f;

    public Level071CompassController controller = null!;

    /// <summary>The direction this point adds ("N", "E", "S" or "W").</summary>
    public string value = "";

    public TutorialStar? star;

    private AudioSource? tone;

    /// <summary>Sounds the point's note; the wind vane calls it as it points this way.</summary>
    public void SoundTone() => tone?.PlayIfSoundOn();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (controller.IsComplete)
        {
            return;
        }

        star?.Complete();
        Tween.Kill(Node, complete: true);
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        SoundTone();
        Node.ScaleTo(1f, PressSeconds).OnComplete(() => Node.ScaleTo(RestScale, ReleaseSeconds));
        controller.PutValue(value);
    }

    protected override void Start()
    {
        tone = GetComponent<AudioSource>();
        star?.AddToLevelList();
    }
}
