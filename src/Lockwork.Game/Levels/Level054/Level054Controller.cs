using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level054;

/// <summary>The door's mosaic: with every tile upright, the tiles and the door fade away.</summary>
public sealed class Level054Controller : Component
{
    private const float FadeSeconds = 1f;

    public List<Level054Part> parts = [];

    public SpriteRenderer door = null!;

    public LocationController controller = null!;

    public bool IsComplete { get; private set; }

    /// <summary>Runs after every finished turn.</summary>
    public void CheckParts()
    {
        if (IsComplete || !parts.TrueForAll(part => part.IsValidState()))
        {
            return;
        }

        IsComplete = true;
        OpenDoor();
    }

    public void OpenDoor()
    {
        foreach (var part in parts)
        {
            part.Deactivate();
        }

        door.FadeTo(0f, FadeSeconds);
        controller.CompleteLevel(true);
    }
}
