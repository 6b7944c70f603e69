using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level035;

/// <summary>Opens the door once every wedge is turned the way the painting shows it.</summary>
public sealed class Level035Controller : Component
{
    /// <summary>
    /// Equals the one second the wedges take to turn back, so the door moves as they come to rest.
    /// </summary>
    private const float DoorDelay = 1f;

    public List<Level035Cheese> cheeses = [];

    public LocationController controller = null!;

    public Node door = null!;

    private bool isDoorOpening;

    public void CheckCheeses()
    {
        // A wedge's state changes at its tap, so two turns ending close together both see the room solved.
        if (!isDoorOpening && cheeses.All(cheese => cheese.IsValid()))
        {
            OpenDoor();
        }
    }

    public void OpenDoor()
    {
        isDoorOpening = true;
        foreach (var cheese in cheeses)
        {
            cheese.OnComplete();
        }

        door.Wiggle(0.2f, 0.1f)
            .SetDelay(DoorDelay)
            .OnStart(() => AudioManager.Instance?.PlaySound(SoundNames.Unlock))
            .OnComplete(() => controller.CompleteLevel(true));
    }
}
