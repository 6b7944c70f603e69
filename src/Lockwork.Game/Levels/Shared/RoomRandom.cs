using Lockwork.Engine;

namespace Lockwork.Game.Levels.Shared;

/// <summary>
/// The rooms' source of chance, one per world. A world without one gets an unseeded source on first
/// use; tests register a seeded one so that a room's draws repeat.
/// </summary>
public sealed class RoomRandom(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>A whole number from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>.</summary>
    public int Range(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);

    /// <summary>A number drawn uniformly between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + ((max - min) * random.NextSingle());

    public static RoomRandom Of(World world)
    {
        if (world.Services.TryGet<RoomRandom>() is { } source)
        {
            return source;
        }

        var created = new RoomRandom(Random.Shared.Next());
        world.Services.Set(created);
        return created;
    }
}
