using Lockwork.Engine;

namespace Lockwork.Game.UI;

/// <summary>Holds the rooms' clock still while a window plays over them; a clock something else already holds is left to it.</summary>
internal sealed class RoomHold
{
    private SceneClock? held;

    public void Hold(Node? levels)
    {
        if (held is null && levels?.GetComponent<SceneClock>() is { Paused: false } clock)
        {
            clock.Paused = true;
            held = clock;
        }
    }

    public void Release()
    {
        if (held is { IsDestroyed: false })
        {
            held.Paused = false;
        }

        held = null;
    }
}
