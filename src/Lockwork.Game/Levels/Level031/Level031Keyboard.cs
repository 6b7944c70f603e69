using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level031;

/// <summary>The keypad beside the door: the first tap settles both hints; the right code swings the door open.</summary>
public sealed class Level031Keyboard : Keyboard
{
    private const float OpenDelay = 0.5f;
    private const float OpenSeconds = 0.5f;

    public TutorialStar? star;

    public TutorialStar? starArrow;

    /// <summary>The door swung open, transparent until the code is right.</summary>
    public SpriteRenderer openedDoor = null!;

    public override void OnCorrectPassword()
    {
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        base.OnCorrectPassword();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        openedDoor.FadeTo(1f, OpenSeconds).SetDelay(OpenDelay);
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        starArrow?.AddToLevelList();
        onClick += () =>
        {
            star?.Complete();
            starArrow?.Complete();
        };
    }
}
