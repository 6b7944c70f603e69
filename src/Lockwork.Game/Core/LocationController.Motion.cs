using Lockwork.Engine.Rendering;

namespace Lockwork.Game.Core;

public sealed partial class LocationController
{
    private const float DoorFadeSeconds = 0.5f;

    /// <summary>True while a room shake runs.</summary>
    public bool Locked { get; private set; }

    private void HideDoor(SpriteRenderer door) => StartRoutine(OpacityFade.To(door, 0f, DoorFadeSeconds));
}
