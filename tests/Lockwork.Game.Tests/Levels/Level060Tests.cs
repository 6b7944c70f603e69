/*
 * Tests a memory game with eight covered idols in four pairs: 1 and 6, 2 and 8, 3 and 5, 4 and 7.
 * The idols are shown briefly on entry and ignore taps until their covers close. Two taps make a
 * try, which leaves a matching pair glowing and covers a wrong one again. In this room a rating
 * prompt comes before the win window, so CloseRatingPrompt has to run before ExpectSolved.
 */
using Lockwork.Game.Levels.Level060;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level060Tests
{
    [Fact]
    [Playthrough(Location060.Id)]
    public void Matching_every_pair_of_idols_opens_the_door_after_the_rating_prompt()
    {
        using var room = new RoomPlay().Enter(Location060.Id);
        room.Wait(0.5);
        room.Shot("start");
        Assert.Equal(0f, room.AlphaOf("Idol1/Cover"));
        // The first look is over by now. Taps made earlier would be ignored.
        room.StepToAge(2.5);
        Assert.All(Idols(room), idol => Assert.False(idol.isOpen));

        // A wrong pair: both covers are down again once Open returns, and no spell is heard.
        Open(room, 1, 2);
        Assert.Equal(1f, room.AlphaOf("Idol1/Cover"));
        Assert.Equal(1f, room.AlphaOf("Idol2/Cover"));
        Assert.DoesNotContain("Spell", room.Sounds);

        Open(room, 1, 6);
        Open(room, 2, 8);
        Assert.Equal(0.4f, room.AlphaOf("Idol1/Glow"), 1e-3f);
        Assert.True(room.Get<Level060Idol>("Idol8").IsActive());
        room.Shot("midway");
        Open(room, 3, 5);
        room.ExpectUnsolved();
        Open(room, 4, 7);

        // Two for each of the four pairs, so the wrong try added none.
        Assert.Equal(8, room.Sounds.Count(sound => sound == "Spell"));
        Assert.Equal(0, room.OpenStars);
        CloseRatingPrompt(room);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void A_third_idol_tapped_while_two_are_turning_starts_the_next_try()
    {
        using var room = new RoomPlay().Enter(Location060.Id);
        var idols = room.Get<Level060IdolsController>("Idols");
        room.StepToAge(2.5);

        room.Tap("Idol1");
        room.Tap("Idol2");
        // No wait since the first two, so they are still turning. The third idol must take the
        // first slot of a new try rather than be lost or join the old one.
        room.Tap("Idol3");
        room.Wait(0.5);

        Assert.Same(room.Get<Level060Idol>("Idol3"), idols.parts[0]);
        Assert.Null(idols.parts[1]);
        room.Wait(0.5);
        Assert.False(room.Get<Level060Idol>("Idol1").isOpen);

        // Idol5 matches Idol3, so the new try succeeds although the previous one failed while it
        // was under way.
        room.Tap("Idol5");
        room.Wait(0.5);
        Assert.True(room.Get<Level060Idol>("Idol5").IsActive());
        Assert.False(room.Get<Level060Idol>("Idol1").IsActive());
    }

    [Fact]
    public void Idols_ignore_taps_during_the_first_look_and_once_matched()
    {
        using var room = new RoomPlay().Enter(Location060.Id);
        room.Tap("Idol1");
        Assert.DoesNotContain("AxeHit", room.Sounds);

        room.StepToAge(2.5);
        Open(room, 1, 6);
        room.Tap("Idol1");
        room.Wait(0.5);

        // Both come from the pair opened above. The tap during the first look and the one on the
        // matched idol add nothing.
        Assert.Equal(2, room.Sounds.Count(sound => sound == "AxeHit"));
        Assert.All(room.Get<Level060IdolsController>("Idols").parts, Assert.Null);
    }

    private static List<Level060Idol> Idols(RoomPlay room) => room.Get<Level060IdolsController>("Idols").idols;

    /// <summary>Lifts two covers and waits until the try has been judged and any covers are down again.</summary>
    private static void Open(RoomPlay room, int first, int second)
    {
        room.Tap($"Idol{first}");
        room.Tap($"Idol{second}");
        room.Wait(1);
    }

    private static void CloseRatingPrompt(RoomPlay room)
    {
        var window = UICharacterWindow.Instance!;
        var ratePage = window.pages[(int)UICharacterPages.ratePage];
        // The page shows only some time after the last match. The limit makes a missing prompt
        // fail with a message.
        Assert.True(room.Host.StepUntil(() => ratePage.ActiveInHierarchy, 3), "the rating prompt never showed");
        // The win window must stay back until the prompt is answered with Later.
        Assert.False(room.IsWinWindowOpen);
        room.Host.Click(ratePage.FindDeep("Later")!);
        Assert.True(room.Host.StepUntil(() => room.IsWinWindowOpen, 2), "the win window never followed the prompt");
    }
}
