using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Core;

namespace Lockwork.Game.Levels.Level116;

/// <summary>The last wisp of the chain: caught, it shakes the door open.</summary>
public sealed class Level116LastWisp : Level116Wisp
{
    private const float ShakeSeconds = 0.2f;
    private const float ShakeStrength = 0.3f;

    public LocationController controller = null!;

    public Node door = null!;

    protected override void Start() => onClick += OpenDoor;

    private void OpenDoor() =>
        door.ShakeScale(ShakeSeconds, ShakeStrength, 10, 90, fadeOut: true).OnComplete(() => controller.CompleteLevel(true));
}
