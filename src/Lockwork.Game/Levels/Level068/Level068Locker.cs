/*
 * Checks the pins after each tap and, once all match, marks itself complete and calls OpenDoor
 * after a short delay, which hides the pins and completes the level.
 */
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level068;

/// <summary>The pin lock on the door: it opens once every pin stands at the notch the key shows.</summary>
public sealed class Level068Locker : Component
{
    private const float OpenDelay = 0.4f;

    public List<Level068LockPart> parts = [];

    public LocationController controller = null!;

    public bool IsComplete { get; private set; }

    public void CheckLock()
    {
        if (IsComplete || !parts.TrueForAll(part => part.IsValidState()))
        {
            return;
        }

        // Set before the delay so the pins ignore taps during it; the 0.4 s also outlasts the last
        // pin's 0.3 s slide.
        IsComplete = true;
        Invoke(OpenDoor, OpenDelay);
    }

    public void OpenDoor()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        Node.ShakeScale(0.2f, 0.2f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
        parts.ForEach(part => part.HidePart());
        controller.CompleteLevel(true);
    }
}
