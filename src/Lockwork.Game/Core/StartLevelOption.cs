using Lockwork.Engine;
using Lockwork.Engine.Platform;

namespace Lockwork.Game.Core;

/// <summary>
/// Opens the room the host asked for at start (the desktop's <c>--level N</c>), so a single room can
/// be looked at or captured without playing up to it.
/// </summary>
public sealed class StartLevelOption : Component
{
    protected override void Start()
    {
        if (World.Services.TryGet<StartOptions>()?.Level is { } level && GameManager.Instance is { } game)
        {
            game.LoadLevel(level);
        }
    }
}
