/*
 * Checks that the sound alert does not overlap the clues listed in Reach.Clues. Each case enters a
 * room through RoomPlay, builds one draw list and compares the drawn extents of the alert and the
 * clue.
 */
using Lockwork.Game.Tests.Levels;

namespace Lockwork.Game.Tests.UI;

public sealed class SoundNoticeTests
{
    public static TheoryData<int, string> Clues()
    {
        var data = new TheoryData<int, string>();
        foreach (var (level, clue) in Reach.Clues)
        {
            data.Add(level, clue);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Clues))]
    public void The_sound_notice_covers_no_clue_of_a_room_solved_by_ear(int level, string clue)
    {
        using var play = new RoomPlay().Enter(level);
        Assert.Equal("LabelSoundAlert", play.Game.AlertShown);

        var list = play.Host.BuildDrawList();
        var notice = Reach.Extent(list, play.Game.World.Root.FindDeep("Alert")!);
        var card = Reach.Extent(list, play.Find(clue));

        // Guards the next assertion, which could pass for the wrong reason if either side drew
        // nothing.
        Assert.False(notice.IsEmpty || card.IsEmpty, "the notice or the clue draws nothing");
        Assert.False(notice.Intersects(card), $"the notice {notice} covers the clue {card}");
    }
}
