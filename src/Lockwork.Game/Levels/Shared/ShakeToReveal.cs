using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Shared;

/// <summary>
/// Something a shake of the phone knocks loose to uncover what it hid: armed as the room starts
/// (unless <see cref="ArmedAtStart"/> says the room arms it later), it runs <see cref="Reveal"/>
/// on the first shake.
/// </summary>
public abstract class ShakeToReveal : ShakePhoneBehaviours
{
    /// <summary>Whether the shake works from the start; otherwise another step arms it with <see cref="MotionDetector.Activate"/>.</summary>
    protected virtual bool ArmedAtStart => true;

    protected override void Start()
    {
        onShakeComplete += Reveal;
        if (ArmedAtStart)
        {
            Activate();
        }
    }

    /// <summary>What the shake does: the fall, and what it uncovers.</summary>
    protected abstract void Reveal();

    /// <summary>Lets the player take what the shake uncovered: its collider is switched on.</summary>
    protected static void MakeTakeable(Component revealed)
    {
        if (revealed.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = true;
        }
    }

    /// <summary>A heavy thing lands: the blow sound and a short buzz of the phone.</summary>
    protected static void Thud()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Blow);
        VibrateManager.Instance?.Vibrate(0.2f, 100);
    }
}
