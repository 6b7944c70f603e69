using Lockwork.Engine;

namespace Lockwork.Game.Core;

/// <summary>
/// Marks a world that only replays a room's walkthrough: its room is shown without the top bar or
/// the sound notice, and a solve ends in the solved room, with no windows and no next level.
/// </summary>
public sealed class ReplayWorld
{
    public static bool Is(World world) => world.Services.TryGet<ReplayWorld>() is not null;

    public static void Mark(World world) => world.Services.Set(new ReplayWorld());
}
