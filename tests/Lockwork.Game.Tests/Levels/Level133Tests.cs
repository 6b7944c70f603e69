/*
 * Plays a memory game with eight shells that hide four pairs of pearls. The shells close after the
 * opening seconds, so the tests step to age 2.5 before they play. The first test finds the pairs
 * from the room's own pearl list, and the others check ignored early taps, a wrong pair closing,
 * and a matched pair staying open.
 */
using Lockwork.Game.Levels.Level133;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level133Tests
{
    [Fact]
    [Playthrough(Location133.Id)]
    public void Matching_the_pearls_seen_at_the_start_pair_by_pair_opens_the_door()
    {
        using var room = new RoomPlay().Enter(Location133.Id);
        room.Shot("start");
        room.StepToAge(2.5);
        Assert.All(Shells(room), shell => Assert.False(shell.IsOpened));

        // Groups the shell indices by pearl, giving one array per pair. Indices start at 0 and
        // shell names at 1, so a pair of 0 and 6 means Shell1 and Shell7.
        var pairs = Enumerable.Range(0, Location133.Pearls.Length).GroupBy(i => Location133.Pearls[i]).Select(g => g.ToArray()).ToList();
        foreach (var pair in pairs)
        {
            room.Tap($"Shell{pair[0] + 1}");
            room.Tap($"Shell{pair[1] + 1}");
            room.Wait(0.3);
            Assert.True(Shells(room)[pair[0]].IsComplete);
            if (pair == pairs[1])
            {
                room.Shot("midway");
            }
        }

        Assert.Equal(4, room.Sounds.Count(sound => sound == "Magic"));
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void Taps_in_the_first_two_seconds_are_ignored_and_a_wrong_pair_closes_again_after_a_second()
    {
        using var room = new RoomPlay().Enter(Location133.Id);
        room.Tap("Shell1");
        Assert.Empty(room.Sounds);
        room.StepToAge(2.5);

        room.Tap("Shell1");
        room.Tap("Shell2");
        // The third shell is tapped while the wrong pair is still open; it opens too, and must
        // close with the others.
        room.Tap("Shell3");
        Assert.All(Shells(room).Take(3), shell => Assert.True(shell.IsOpened));
        Assert.DoesNotContain("Magic", room.Sounds);
        room.Wait(1.1);
        Assert.All(Shells(room), shell => Assert.False(shell.IsOpened || shell.IsComplete));
        // The counter has to return to 0 with the shells, or the next tap would not count as the
        // first of a pair.
        Assert.Equal(0, room.Get<Level133ShellsController>("Shells").openedShellCount);
    }

    [Fact]
    public void A_matched_pair_stays_open_past_its_pending_close()
    {
        using var room = new RoomPlay().Enter(Location133.Id);
        room.StepToAge(2.5);
        room.Tap("Shell1");
        room.Tap("Shell7");
        // Waits longer than the second after which a wrong pair closes, so a close that ignored
        // the match would be seen.
        room.Wait(1.5);

        Assert.True(Shells(room)[0].IsOpened && Shells(room)[6].IsComplete);
        Assert.Equal(1f, room.AlphaOf("Shell1/Pearl"));
        room.ExpectUnsolved();
    }

    /// <summary>
    /// The array follows the names in order, so index n holds Shell{n + 1}.
    /// </summary>
    private static Level133Shell[] Shells(RoomPlay room) => [.. Enumerable.Range(1, 8).Select(i => room.Get<Level133Shell>($"Shell{i}"))];
}
