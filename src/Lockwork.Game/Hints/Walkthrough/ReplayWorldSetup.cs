using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Platform;
using Lockwork.Engine.Storage;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Hints.Walkthrough;

/// <summary>
/// The second world a walkthrough plays in: the game scene on its own clock, with progress and
/// coins held in memory, silent audio, and none of the outside services (no adverts, analytics,
/// reminders, links or vibration), so nothing it does reaches the player's game.
/// </summary>
internal static class ReplayWorldSetup
{
    public static World Create(World outer, int seed)
    {
        var world = new World(new VirtualClock(outer.Clock.UtcNow, outer.Clock.Zone));
        ReplayWorld.Mark(world);
        world.Services.Set(outer.Settings());
        if (outer.Services.TryGet<ISystemInfo>() is { } system)
        {
            world.Services.Set(system);
        }

        // Fresh progress, so the room plays as it was recorded; only the language is the player's.
        var store = new MemoryPreferenceStore();
        if (PreferencesManager.In(outer) is { } preferences && preferences.HasLang())
        {
            store.SetString(PreferenceKeys.Language, preferences.GetLang());
        }

        world.Services.Set<IPreferenceStore>(store);

        // Silent, but its voices run their length as the recording's did.
        world.Services.Set<IAudioBackend>(new RecordingAudioBackend(world));
        world.Services.Set(new RoomRandom(seed));
        return world;
    }
}
