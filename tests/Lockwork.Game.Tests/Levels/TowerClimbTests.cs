using Lockwork.Game.Core;

namespace Lockwork.Game.Tests.Levels;

public sealed class TowerClimbTests
{
    /// <summary>The tower's levels in the order a player meets them.</summary>
    private static readonly int[] Sequence = Enumerable.Range(1, GameScene.MaxLevels)
        .Where(level => GameManager.ApplySkipRule(level) == level)
        .ToArray();

    /// <summary>
    /// One game from level 1 to the top, as a player climbs it: each room solved by its own
    /// playthrough, then the win window's Next, through the interstitials and rating prompts met on
    /// the way. What one room leaves behind (coins, an advert, a prompt) must not trip the next.
    /// </summary>
    [Fact]
    public void Every_level_is_solved_in_turn_and_the_win_windows_next_leads_to_the_one_after()
    {
        Assert.All(Sequence, level => Assert.True(PlaythroughAttribute.All.ContainsKey(level), $"level {level} has no playthrough"));

        using var climb = new RoomPlay().Enter(Sequence[0]);
        using (climb.ClimbIn())
        {
            foreach (var level in Sequence)
            {
                try
                {
                    if (level != Sequence[0])
                    {
                        climb.NextLevel();
                    }

                    Assert.Equal(level, climb.Room.id);

                    // A playthrough may leave the test's accelerometer held at a reading; a player's hand lets go.
                    climb.Host.ClearAcceleration();
                    PlaythroughAttribute.Run(PlaythroughAttribute.All[level]);
                    Assert.True(climb.IsStoredCompleted, "the level was not stored as completed");
                }
                catch (Exception ex) when (ex is not ClimbFailure)
                {
                    throw new ClimbFailure(level, ex);
                }
            }
        }

        Assert.Equal(Sequence[^1], climb.Game.Preferences.GetLastOpenedLevelID());
    }

    private sealed class ClimbFailure(int level, Exception inner) : Exception($"The climb fell at level {level}: {inner.Message}", inner);
}
