using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level063;

/// <summary>The emblem on the door: whole again, it opens the door.</summary>
public sealed class Level063Door : Component
{
    private const float OpenDelay = 0.5f;
    private const float FadeSeconds = 0.8f;

    /// <summary>The pieces' places, one a piece, each renderer off until its piece arrives.</summary>
    public List<SpriteRenderer> partsOnDoor = [];

    public LocationController controller = null!;

    /// <summary>Called as each piece settles; the last one opens the door.</summary>
    public void CheckParts()
    {
        if (controller.IsCompleteLevel() || !partsOnDoor.TrueForAll(part => part.Enabled))
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        controller.CompleteLevel(true);
        Invoke(OpenDoor, OpenDelay);
    }

    /// <summary>The emblem's glow dies away with the door.</summary>
    public void OpenDoor()
    {
        foreach (var part in partsOnDoor)
        {
            part.FadeTo(0f, FadeSeconds);
        }
    }
}
