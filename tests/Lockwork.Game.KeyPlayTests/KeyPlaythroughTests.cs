using Lockwork.Game.Tests.Levels;
using Xunit.Abstractions;

namespace Lockwork.Game.KeyPlayTests;

/// <summary>
/// Every room and bonus room finished from the keyboard: each one's own playthrough, with every
/// pointer step played by keys (<see cref="KeyPlay"/>), to its stored completion.
/// </summary>
public sealed class KeyPlaythroughTests(ITestOutputHelper output)
{
    /// <summary>
    /// Rooms whose playthrough keys cannot stand in for yet, with why: most check a gesture made at the
    /// mouse's speed, which the keyboard pointer (4 design pixels a frame, up to 16 with an arrow held) does not reach. Their rows
    /// expect the keys to fall short, so a room that comes to pass by keys must leave this table.
    /// </summary>
    private static readonly Dictionary<string, string> NotByKeysYet = new()
    {
        ["level 83"] = "the crank drives only after a move of 10 px within a frame and stops at any smaller one; the playthrough rests the finger 30 px aside, which the arrows reach in 4 px steps, so it never keeps driving (by keys the crank is carried to a spot beside it instead)",
    };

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
        if (NotByKeysYet.TryGetValue(room, out var why))
        {
            var shortfall = Record.Exception(() => PlaythroughAttribute.Run(playthrough));
            Assert.True(shortfall is not null, $"{room} now goes by keys alone: take it out of the table ({why})");
            output.WriteLine($"{room}: not by keys yet, {why}: {shortfall.Message}");
            return;
        }

        PlaythroughAttribute.Run(playthrough);

        output.WriteLine($"{room}: {keys.Keys} keys");
    }
}
