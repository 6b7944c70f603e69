using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level051;

/// <summary>The stained glass: when every pane shows its colour the glass rattles and dissolves.</summary>
public sealed class Level051GlassesController : Component
{
    private const float OpenDelay = 0.7f;
    private const float FrameFadeSeconds = 1f;

    public List<Level051GlassPart> parts = [];

    /// <summary>The door's frame pieces (the lead came), faded with the glass.</summary>
    public List<SpriteRenderer> doorElements = [];

    public LocationController controller = null!;

    /// <summary>Every pane is right; taps are ignored from then on.</summary>
    public bool isComplete;

    /// <summary>Runs after every colour change.</summary>
    public void CheckParts()
    {
        if (isComplete || !parts.TrueForAll(part => part.IsValid()))
        {
            return;
        }

        isComplete = true;
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        Node.Wiggle(0.2f, 0.1f);
        Invoke(OpenDoor, OpenDelay);
    }

    public void OpenDoor()
    {
        controller.CompleteLevel(true);
        foreach (var part in parts)
        {
            part.Complete();
        }

        foreach (var element in doorElements)
        {
            element.FadeTo(0f, FrameFadeSeconds);
        }
    }
}
