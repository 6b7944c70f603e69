using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Game.Core;
using Lockwork.Game.Tests.Bonus;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Levels;

/// <summary>
/// Everything that takes a click can be clicked where the player sees it: every room at its start
/// (the playthroughs check it again after each of their steps, see <see cref="RoomPlay"/>), the
/// bonus rooms, and every page and window of the UI.
/// </summary>
public sealed class ReachabilityTests
{
    public static TheoryData<string> Screens()
    {
        var data = new TheoryData<string>();
        foreach (var id in Enumerable.Range(1, GameScene.MaxLevels).Where(RoomExists))
        {
            data.Add($"level {id}");
        }

        foreach (var id in Enumerable.Range(1, 6))
        {
            data.Add($"bonus {id}");
        }

        data.Add("page MAIN");
        data.Add("page LEVELS");
        foreach (var (name, _) in UIManager.WindowTable)
        {
            data.Add($"window {name}");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_piece_that_takes_a_click_can_be_clicked_on_screen(string screen)
    {
        var (kind, name) = (screen.Split(' ')[0], screen.Split(' ')[1]);
        switch (kind)
        {
            case "level":
                using (var play = new RoomPlay().Enter(int.Parse(name)))
                {
                    Reach.AssertReachable(play.Game, screen, play.Room.Node, play.Game.UI.uiTopMenu);
                }

                break;
            case "bonus":
                using (var play = new BonusPlay().Enter(int.Parse(name)))
                {
                    play.Host.StepSeconds(1);
                    Reach.AssertReachable(play.Game, screen, play.Room);
                }

                break;
            default:
                using (var play = new BonusPlay())
                {
                    Reach.AssertReachable(play.Game, screen, ShowUi(play, kind, name));
                }

                break;
        }
    }

    /// <summary>Brings the page or window on screen and returns it.</summary>
    private static Node ShowUi(BonusPlay play, string kind, string name)
    {
        var game = play.Game;
        if (kind == "page")
        {
            if (name == nameof(UIManager.Page.LEVELS))
            {
                // With every bonus room open, so the whole shelf is there.
                play.OpenRooms(6);
            }

            return game.UI.currentPage!.Node;
        }

        if (name is UIManager.WIDGET_PAUSE_WINDOW or UIManager.WIDGET_WIN_WINDOW)
        {
            game.ShowLevel(1);
        }

        game.UI.ShowWindow(name);
        game.Host.StepSeconds(1);
        return game.UI.GetWidget(name)!.Node;
    }

    private static bool RoomExists(int id)
    {
        using var host = new HeadlessHost();
        return host.World.Assets.Find(GameManager.LocationPath(id)) is not null;
    }
}

/// <summary>The reachability check shared by the table above and the playthroughs, with the pieces it leaves out and why.</summary>
internal static class Reach
{
    /// <summary>Pieces that may be hard to click at a moment, by screen and piece name, with the reason.</summary>
    private static readonly Dictionary<(string Screen, string Piece), string> Exemptions = new()
    {
        [("level 10", "Key")] = "lies in the drawer behind the sliding panel until the panel is opened",
        [("level 32", "LooseCrank")] = "hidden behind the bush until the bush is pushed aside",
        [("level 79", "Chest")] = "behind the shutter of its niche until the shutter is raised",
        [("level 126", "Tablet3")] = "once placed in the clock, the slot shows its picture over it",
    };

    /// <summary>Fails, naming every piece under <paramref name="scopes"/> that a player cannot click well enough.</summary>
    public static void AssertReachable(GameHost game, string screen, params Node?[] scopes)
    {
        var unreachable = Reachability.Measure(game.World, scopes)
            .Where(r => !r.IsReachable && !Exemptions.ContainsKey((screen, r.Piece.Name)))
            .ToList();
        if (unreachable.Count > 0)
        {
            var shot = Path.Combine(RoomPlay.ShotsFolder, $"unreachable_{screen.Replace(' ', '_')}.png");
            game.Host.WindowShot(shot);
            Assert.Fail($"{screen}: {string.Join("; ", unreachable)} (see {Path.GetFileName(shot)})");
        }
    }
}
