/*
 * Builds the plank bridge and ties on its two vines to open the door. Tapping a loose plank hides
 * it and shows the bridge plank numbered by its N; the vines' colliders come on once the last
 * plank is laid. The second test checks the plank data and lays the planks in reverse.
 */
using Lockwork.Engine.Physics;
using Lockwork.Game.Levels.Level150;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level150Tests
{
    [Fact]
    [Playthrough(Location150.Id)]
    public void Every_plank_laid_and_both_vines_tied_on_open_the_door()
    {
        using var play = new RoomPlay().Enter(Location150.Id);
        play.Shot("start");

        play.Drag("Vine0", "BridgeEnd");
        play.Wait(0.6);
        // A vine dragged before the bridge is complete must not tie on.
        Assert.False(play.Find("LeftRail").ActiveSelf);

        for (var i = 0; i < Location150.LoosePlanks.Length; i++)
        {
            play.Tap($"LoosePlank{i}");
            play.Wait(0.4);
            Assert.False(play.Find($"LoosePlank{i}").ActiveSelf);
            Assert.Equal(1f, play.AlphaOf($"BridgePlank{Location150.LoosePlanks[i].N}"));
            // The expected value is true only on the last pass, so this also fails if the vine is
            // freed one plank early.
            Assert.Equal(i == Location150.LoosePlanks.Length - 1, play.Get<Collider2D>("Vine0").Enabled);
            if (i == 2)
            {
                play.Shot("midway");
            }
        }

        play.Drag("Vine1", "BridgeEnd");
        play.Wait(0.4);
        Assert.Equal(1f, play.AlphaOf("LeftRail"));
        play.ExpectUnsolved();
        play.Drag("Vine0", "BridgeEnd");
        RatingPrompt.Close(play);
        play.ExpectSolved();
        play.RoomShot("solved");
    }

    [Fact]
    public void The_loose_planks_cover_every_bridge_plank_so_a_full_bridge_always_frees_the_vines()
    {
        // Sorted, the N values must be exactly 0 to PlankCount - 1, which rules out gaps and
        // duplicates.
        Assert.Equal(Enumerable.Range(0, Location150.PlankCount).Select(i => (uint)i), Location150.LoosePlanks.Select(p => p.N).Order());

        using var play = new RoomPlay().Enter(Location150.Id);
        for (var i = Location150.LoosePlanks.Length - 1; i >= 0; i--)
        {
            play.Tap($"LoosePlank{i}");
        }

        play.Wait(0.4);
        Assert.All(Enumerable.Range(0, Location150.PlankCount), i => Assert.True(play.Find($"BridgePlank{i}").ActiveSelf));
        Assert.True(play.Get<Collider2D>("Vine0").Enabled);
        Assert.True(play.Get<Collider2D>("Vine1").Enabled);
    }
}
