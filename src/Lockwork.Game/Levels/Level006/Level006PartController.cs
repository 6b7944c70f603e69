using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level006;

/// <summary>Once the handle is whole, the door is unlocked and fades away with the handle.</summary>
public sealed class Level006PartController : Component
{
    private const float FadeDelay = 0.6f;
    private const float FadeSeconds = 1f;

    public List<Level006Part> parts = [];

    public LocationController controller = null!;

    /// <summary>The part of the handle that was never missing.</summary>
    public SpriteRenderer handlePart = null!;

    public SpriteRenderer door = null!;

    public void Check()
    {
        if (!parts.TrueForAll(p => p.IsComplete))
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.Node.Wiggle(0.2f, 0.1f);
        Invoke(OpenDoor, FadeDelay);
    }

    private void OpenDoor()
    {
        door.FadeTo(0f, FadeSeconds);
        foreach (var part in parts)
        {
            part.GetComponent<SpriteRenderer>()?.FadeTo(0f, FadeSeconds);
        }

        handlePart.FadeTo(0f, FadeSeconds);
        controller.CompleteLevel(true);
    }
}
