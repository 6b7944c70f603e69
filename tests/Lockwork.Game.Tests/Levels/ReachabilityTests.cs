using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Hosting;
using Lockwork.Engine.Rendering;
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
        data.Add("page MAIN-unfolded");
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
                    Reach.AssertCluesInFrame(play);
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
            else if (name.EndsWith("-unfolded", StringComparison.Ordinal))
            {
                // The menu button's column of buttons, "More games" among them, folded out.
                game.Host.Click(game.World.Root.FindDeep("MenuButton")!);
                game.Host.StepSeconds(1.5);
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
    /// <summary>The clue pictures a room is solved by, which must show whole.</summary>
    public static readonly IReadOnlyList<(int Level, string Clue)> Clues =
    [
        (13, "Picture"), (19, "Sheet"), (37, "Card"), (39, "Note"), (44, "Sheet"),
    ];

    /// <summary>Pieces that may be hard to click at a moment, by screen and piece name, with the reason.</summary>
    private static readonly Dictionary<(string Screen, string Piece), string> Exemptions = new()
    {
        [("level 10", "Key")] = "lies in the drawer behind the sliding panel until the panel is opened",
        [("level 32", "LooseCrank")] = "hidden behind the bush until the bush is pushed aside",
        [("level 79", "Chest")] = "behind the shutter of its niche until the shutter is raised",
        [("level 72", "BoxEgg")] = "lies in the open box, its top over the rim; a tap on the box's front takes it",
        [("level 134", "Keypad")] = "held between the two rocks until leaning both ways parts them",
        [("level 126", "Tablet3")] = "once placed in the clock, the slot shows its picture over it",
    };

    /// <summary>Fails unless the room's texts and its named clues lie wholly in the frame, clear of the top bar.</summary>
    public static void AssertCluesInFrame(RoomPlay play)
    {
        var list = play.Host.BuildDrawList();
        var bar = Extent(list, play.Game.UI.uiTopMenu!);
        var shown = play.Room.Node.GetComponentsInChildren<TextMesh>().Select(t => t.Node)
            .Concat(Clues.Where(c => c.Level == play.Room.id).Select(c => play.Find(c.Clue)));
        foreach (var node in shown)
        {
            var box = Extent(list, node);
            Assert.True(box.Min.X >= -0.5f && box.Min.Y >= bar.Max.Y - 0.5f && box.Max.X <= list.Width + 0.5f && box.Max.Y <= list.Height + 0.5f, $"level {play.Room.id}: '{node.Name}' at {box} is not wholly in the frame below the top bar");
        }
    }

    /// <summary>The output rectangle covered by everything a node's subtree draws.</summary>
    public static Box Extent(DrawList list, Node node)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var command in list.Commands)
        {
            if (command.Image is not { } image || !IsUnder(command.Owner, node))
            {
                continue;
            }

            var size = command.Source is { } source ? new Vector2(source.Width, source.Height) : new Vector2(image.Width, image.Height);
            foreach (var corner in new[] { Vector2.Zero, size with { Y = 0 }, size with { X = 0 }, size })
            {
                var point = Vector2.Transform(corner, command.Transform);
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }

        return new Box(min, max);
    }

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

    private static bool IsUnder(Node? node, Node ancestor)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}

/// <summary>An output-pixel rectangle (y down).</summary>
internal readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public bool IsEmpty => Min.X > Max.X;

    public bool Intersects(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
}
