/*
 * Checks that game state belongs to a World and not to the thread or to statics. Both hosts show
 * the same room with equal starting balances, so a leak shows up as an unexpected balance, level
 * state, window or frame count. One test steps the worlds in turn; the other drives the second
 * world from a component updating inside the first, where the current world must switch and then
 * be restored. The helpers reach managers through In(world), so they do not depend on which world
 * is current.
 */
using Lockwork.Engine;
using Lockwork.Engine.Storage;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Core;

/// <summary>
/// Two game worlds on one thread, as a replay of a room runs beside the player's own: stepped in
/// turn or one inside the other's frame, each keeps its managers, balance, room, windows and clock.
/// </summary>
public sealed class SideBySideWorldsTests
{
    private const int Level = 7;

    [Fact]
    public void Two_game_worlds_stepped_in_turn_keep_their_own_managers_balance_room_and_clock()
    {
        using var player = ShownRoom();
        using var replay = ShownRoom();

        Skip(player);
        Tap(replay, "Pause");
        replay.Host.Step(90);

        Assert.NotSame(player.Game, replay.Game);
        Assert.NotSame(player.UI, replay.UI);
        Assert.NotSame(player.Preferences, replay.Preferences);
        Assert.NotSame(player.RoomClock, replay.RoomClock);
        // The balance of 100 drops to 12, so the skip cost 88. The other world keeps its 100, and
        // its level stays CLOSED because showing a room does not open the level.
        Assert.Equal((12, GameManager.LevelState.COMPLETED, true), Progress(player));
        Assert.Equal((100, GameManager.LevelState.CLOSED, false), Progress(replay));
        Assert.Equal([UIManager.WIDGET_WIN_WINDOW], player.OpenWindowNames);
        Assert.Equal([UIManager.WIDGET_PAUSE_WINDOW], replay.OpenWindowNames);
        // The replay ran 91 frames (one for the tap, then 90) against about 67 for the player
        // (one, then 1.1 s at 60 a second), a lead of about 24.
        Assert.True(replay.World.Frame > player.World.Frame + 20, "the worlds share a clock");
    }

    [Fact]
    public void A_world_made_stepped_and_disposed_inside_the_players_frame_leaves_the_player_untouched()
    {
        using var player = ShownRoom();
        var managers = Managers(player.World);
        GameHost? replay = null;
        var frames = 0;
        player.World.Add(new Node("ReplayWindow", new EveryFrame(() =>
        {
            switch (++frames)
            {
                case 1:
                    replay = new GameHost(Store());
                    // The callback runs with the player's world current, so the replay's is
                    // entered for the load and left again before the Instance check below.
                    using (replay.World.Enter())
                    {
                        replay.ShowLevel(Level);
                    }

                    break;
                case 2:
                    Skip(replay!);
                    break;
                case 3:
                    Assert.Equal((12, GameManager.LevelState.COMPLETED, true), Progress(replay!));
                    Assert.Equal([UIManager.WIDGET_WIN_WINDOW], replay!.OpenWindowNames);
                    replay.Dispose();
                    break;
            }

            Assert.Same(player.Game, GameManager.Instance);
        })));

        // Three frames build, play and dispose the replay; the fourth runs the player after it is
        // gone.
        player.Host.Step(4);

        Assert.Equal(0, replay!.World.Singletons.Count);
        Assert.Equal(managers, Managers(player.World));
        Assert.All(managers, manager => Assert.False(manager.IsDestroyed));
        Assert.Equal((100, GameManager.LevelState.CLOSED, false), Progress(player));
        Assert.Empty(player.OpenWindowNames);

        Skip(player);
        Assert.Equal((12, GameManager.LevelState.COMPLETED, true), Progress(player));
    }

    private static MemoryPreferenceStore Store()
    {
        // A new store for each host; a shared one would mix the two balances.
        var store = new MemoryPreferenceStore();
        store.SetInt(PreferenceKeys.Balance, 100);
        return store;
    }

    private static GameHost ShownRoom()
    {
        var game = new GameHost(Store());
        game.ShowLevel(Level);
        return game;
    }

    private static void Tap(GameHost game, string control)
    {
        game.Host.Click(TopMenuController.In(game.World)!.Node.Find(control)!);
        game.Host.Step();
    }

    /// <summary>Buys the skip and steps through the room's ending.</summary>
    private static void Skip(GameHost game)
    {
        Tap(game, "Skip");
        game.Host.StepSeconds(1.1);
    }

    private static (int Balance, GameManager.LevelState State, bool Solved) Progress(GameHost game) =>
        (game.Preferences.GetBalance(), game.Preferences.GetLevelState(Level), game.Room!.IsCompleteLevel());

    private static Component[] Managers(World world) =>
        [GameManager.In(world)!, PreferencesManager.In(world)!, UIManager.In(world)!, TopMenuController.In(world)!];

    private sealed class EveryFrame(Action update) : Component
    {
        protected override void Update() => update();
    }
}
