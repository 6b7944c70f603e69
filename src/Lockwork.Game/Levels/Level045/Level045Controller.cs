using System.Collections;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level045;

/// <summary>Once every glass is served the lamps light up and keep cycling their colours, and the door opens.</summary>
public sealed class Level045Controller : Component
{
    private const float LightUpSeconds = 0.2f;
    private const float CycleSeconds = 0.5f;
    private const float DoorDelay = 1f;

    public List<Level045Glass> glasses = [];

    public LocationController controller = null!;

    /// <summary>The lamps; their glows start transparent.</summary>
    public List<Level045Light> lights = [];

    /// <summary>Called by each glass when it is served.</summary>
    public void CheckGlasses()
    {
        if (!glasses.All(glass => glass.IsComplete()))
        {
            return;
        }

        foreach (var light in lights)
        {
            light.Sprite?.FadeTo(1f, LightUpSeconds);
        }

        StartRoutine(ActivateLights());
        Invoke(OpenDoor, DoorDelay);
    }

    public void OpenDoor() => controller.CompleteLevel(true);

    /// <summary>Every lamp changes colour now and then every half second, for as long as the room exists.</summary>
    public IEnumerator ActivateLights()
    {
        while (true)
        {
            foreach (var light in lights)
            {
                light.ChangeColor();
            }

            yield return Wait.Seconds(CycleSeconds);
        }
    }
}
