/*
 * Opens the door of this room once no listed piece is still enabled. A Level070Part disables
 * itself on arrival and then calls CheckParts, so the component's Enabled flag doubles as the
 * record of which pieces are missing.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level070;

/// <summary>The door's emblem: once all four pieces are in place the door opens.</summary>
public sealed class Level070DoorController : Component
{
    private const float HideDelay = 0.8f;
    private const float HideSeconds = 0.8f;

    public LocationController controller = null!;

    public List<Level070Part> parts = [];

    /// <summary>Faded out as the door opens.</summary>
    public List<SpriteRenderer> hiddenElements = [];

    public Node door = null!;

    public void CheckParts()
    {
        if (parts.Exists(part => part.Enabled))
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.ShakeScale(0.2f, 0.2f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
        // The fade waits 0.8 seconds, while the shake and CompleteLevel start at once.
        hiddenElements.ForEach(element => element.FadeTo(0f, HideSeconds).SetDelay(HideDelay));
        controller.CompleteLevel(true);
    }
}
