using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Core;

public sealed partial class LocationController
{
    private const float DoorFadeSeconds = 0.5f;

    /// <summary>True while a room shake runs.</summary>
    public bool Locked { get; private set; }

    /// <summary>Shakes the whole room for <paramref name="time"/> seconds; ignored while a shake runs.</summary>
    public void Shake(float time, float power)
    {
        if (Locked)
        {
            return;
        }

        Locked = true;
        Node.ShakePosition(time, power, vibrato: 10, randomness: 90, snapping: false, fadeOut: true)
            .OnComplete(() => Locked = false);
    }

    /// <summary>The door stops taking the pointer at once and fades out.</summary>
    private static void HideDoor(SpriteRenderer door)
    {
        if (door.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        door.FadeTo(0f, DoorFadeSeconds);
    }
}
