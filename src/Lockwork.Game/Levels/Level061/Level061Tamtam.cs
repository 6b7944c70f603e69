using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Input;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level061;

/// <summary>One drum: it sounds its note and jumps when struck, by the demonstration or by the player.</summary>
public sealed class Level061Tamtam : Component, IPointerClickHandler
{
    private const float ShakeSeconds = 0.2f;
    private const float ShakeStrength = 0.2f;

    /// <summary>The drum's place in the controller's drums, as the digit the tunes use.</summary>
    public string value = "";

    public Level061ButtonController btnController = null!;

    public TutorialStar? star;

    private AudioSource? audioSource;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!btnController.IsActive)
        {
            return;
        }

        MakeSound();
        btnController.PutValue(value);
    }

    /// <summary>The note (when sound is on) and the jump of the drum, so the tune can be followed by eye too.</summary>
    public void MakeSound()
    {
        Tween.Complete(Node);
        audioSource?.PlayIfSoundOn();
        Node.Wiggle(ShakeSeconds, ShakeStrength);
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        audioSource = GetComponent<AudioSource>();
    }
}
