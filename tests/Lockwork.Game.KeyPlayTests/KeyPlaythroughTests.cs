using Lockwork.Game.Tests.Levels;
using Xunit.Abstractions;

namespace Lockwork.Game.KeyPlayTests;

/// <summary>
/// Every room and bonus room finished from the keyboard: each one's own playthrough, with every
/// pointer step played by keys (<see cref="KeyPlay"/>), to its stored completion.
/// </summary>
public sealed class KeyPlaythroughTests(ITestOutputHelper output)
{
    public static TheoryData<string> Rooms()
    {
        var rooms = new TheoryData<string>();
        foreach (var level in PlaythroughAttribute.All.Keys.Order())
        {
            rooms.Add($"level {level}");
        }

        foreach (var bonus in PlaythroughAttribute.AllBonus.Keys.Order())
        {
            rooms.Add($"bonus {bonus}");
        }

        return rooms;
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_rooms_playthrough_goes_by_keys_alone(string room)
    {
        var id = int.Parse(room.Split(' ')[1]);
        var playthrough = room.StartsWith("bonus", StringComparison.Ordinal) ? PlaythroughAttribute.AllBonus[id] : PlaythroughAttribute.All[id];

        using var keys = KeyPlay.Begin();
        PlaythroughAttribute.Run(playthrough);

        output.WriteLine($"{room}: {keys.Keys} keys");
    }
}
