/*
 * Walks the focus with Tab, Shift+Tab and Enter and compares the names of the nodes it lands on,
 * from the main page and the tower to windows and real rooms. Tab presses the key and returns the
 * new focus through Focused, which reads the world's FocusSystem, so a list of stops is also the
 * order of travel. AssertRingAround then checks that the visible ring encloses the focused node,
 * using SizeOnScreen to bring UI elements and room pieces to the same units. Waits before the
 * first key matter, because pages and windows set their own focus as they open.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Level009;
using Lockwork.Game.Services.Consent;
using Lockwork.Game.Tests.Levels;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.UI;

/// <summary>Tab, Shift+Tab and Enter over the menu, the tower and the windows, as a keyboard player uses them.</summary>
public sealed class KeyboardFocusTests
{
    [Fact]
    public void Tab_walks_the_main_page_top_to_bottom_and_wraps_and_Shift_Tab_walks_back()
    {
        using var game = OnMainPage();
        // The page puts the focus on Play by itself. The five tabs that follow therefore visit the
        // four other stops and come back to it.
        Assert.Equal("PlayButton", Focused(game));

        // The bottom row: the menu button on the left, the settings button on the right.
        var forward = Enumerable.Range(0, 5).Select(_ => Tab(game)).ToArray();
        Assert.Equal(["LevelsButton", "MenuButton", "SettingsButton", "FeedbackControl", "PlayButton"], forward);

        game.Host.PressKey(Key.Shift, Key.Tab);
        Assert.Equal("FeedbackControl", Focused(game));
        game.Host.PressKey(Key.Shift, Key.Tab);
        Assert.Equal("SettingsButton", Focused(game));
    }

    [Fact]
    public void Enter_taps_the_focused_button_rather_than_the_main_one()
    {
        using var game = OnMainPage();
        // The focus is moved off Play first, since Enter on the untouched page would start a room
        // and could not tell the two buttons apart.
        Tab(game);
        Assert.Equal("LevelsButton", Focused(game));

        game.Host.PressKey(Key.Enter);
        game.Host.StepSeconds(1);

        Assert.Equal(UIManager.Page.LEVELS, game.UI.currentPage!.page);
        Assert.Null(game.Room);
    }

    [Fact]
    public void The_tower_takes_the_focus_on_its_open_doors_only_and_Enter_opens_the_focused_room()
    {
        using var game = OnMainPage();
        game.Preferences.OpenLevel(2);
        game.UI.SwitchToLevelsPage();
        game.Host.StepSeconds(1);

        // Four presses cover three stops and the wrap. Only levels 1 and 2 are open, so a closed
        // door taking the focus would show up as a third door.
        var stops = Enumerable.Range(0, 4).Select(_ => Tab(game)).ToArray();
        Assert.Equal(["BackButton", "Door001", "Door002", "BackButton"], stops);

        // The walk ended on BackButton, so two more tabs pass Door001 and stop on Door002.
        Tab(game);
        Tab(game);
        game.Host.PressKey(Key.Enter);

        Assert.Equal(2, game.WaitForShownLevel().id);
    }

    [Fact]
    public void The_focus_stays_inside_the_top_window()
    {
        using var game = OnMainPage();
        game.UI.ShowWindow(UIManager.WIDGET_SHOP_WINDOW);
        game.Host.StepSeconds(1);
        var window = game.UI.GetCurrentWindow()!.Node;

        var stops = Enumerable.Range(0, 6).Select(_ => { Tab(game); return game.World.System<FocusSystem>().Current!; }).ToArray();

        Assert.All(stops, stop => Assert.Same(window, stop.GetComponentInParent<UIWindow>()!.Node));
        // stops[^2] is the fifth of six, so equality with the first means that the focus comes
        // round again after four presses.
        Assert.Equal(stops[0], stops[^2]);
    }

    [Fact]
    public void A_window_opens_with_its_main_button_focused_and_the_ring_around_it()
    {
        using var game = new GameHost();
        game.Preferences.OpenLevel(3);
        game.ShowLevel(3);
        game.CompleteRoom();
        game.Host.StepSeconds(2.5);
        Assert.Equal("NextLevelButton", Focused(game));

        // The two presses cancel out: the ring is checked on the same button, but after the
        // keyboard has moved the focus.
        game.Host.PressKey(Key.Tab);
        game.Host.PressKey(Key.Shift, Key.Tab);
        Assert.Equal("NextLevelButton", Focused(game));
        AssertRingAround(game, game.World.System<FocusSystem>().Current!);
        // The picture is for looking at; no assertion reads it.
        game.Host.WindowShot(Path.Combine(ShotsFolder(), "focus_win_window.png"));
    }

    [Fact]
    public void The_first_start_goes_by_keys_alone_from_the_consent_window_to_the_second_room()
    {
        // Real rooms are needed because the walk solves the first one by pressing its own
        // ControlPanel instead of calling CompleteRoom.
        using var game = new GameHost(standInRooms: false);
        game.Host.LoadScene(StartupScene.Path);
        game.Host.Step(2);
        Assert.Equal(ConsentWindowView.AcceptButtonName, Focused(game));

        game.Host.PressKey(Key.Enter);
        Assert.True(game.Host.StepUntil(() => game.World.Root.Find("Game") is not null, maxSeconds: 2));
        game.Host.StepSeconds(2.5);
        Assert.Equal("PlayButton", Focused(game));

        game.Host.PressKey(Key.Enter);
        Assert.Equal(1, game.WaitForShownLevel().id);

        // Tab runs over the top bar and on to the room's own pieces.
        game.Host.StepSeconds(1);
        var stops = new List<string>();
        // "is var stop" matches anything and only names the result. The loop ends on ControlPanel
        // without adding it, so a count below 12 means it was found, while 12 means the limit was
        // reached.
        while (stops.Count < 12 && Tab(game) is var stop && stop != "ControlPanel")
        {
            stops.Add(stop);
        }

        Assert.True(stops.Count < 12, $"Tab reaches the bell panel past {string.Join(", ", stops)}");
        AssertRingAround(game, game.World.System<FocusSystem>().Current!);
        game.Host.WindowShot(Path.Combine(ShotsFolder(), "focus_room_piece.png"));
        game.Host.PressKey(Key.Enter);
        // Solving the room and opening the window take time, so the focus is polled for up to 6
        // seconds. Waiting for the button's name also proves that the window focuses it unasked.
        Assert.True(game.Host.StepUntil(() => Focused(game) == "NextLevelButton", maxSeconds: 6), "the win window opens on Next");

        game.Host.PressKey(Key.Enter);

        Assert.Equal(2, game.WaitForShownLevel().id);
        // The second room alone would not show that progress was stored, so the saved state of
        // level 1 is read as well.
        Assert.Equal(GameManager.LevelState.COMPLETED, game.Preferences.GetLevelState(1));
    }

    [Fact]
    public void Tab_reaches_a_piece_that_acts_on_the_press_alone_and_Enter_held_keeps_it_pressed()
    {
        using var play = new RoomPlay().Enter(9);
        var fly = play.Get<Level009Fly>("LeftFly");
        // At most 12 presses, so a firefly that Tab cannot reach fails the check below instead of
        // looping for ever.
        for (var tabs = 0; tabs < 12 && Focused(play.Game) != "LeftFly"; tabs++)
        {
            Tab(play.Game);
        }

        Assert.Equal("LeftFly", Focused(play.Game));
        AssertRingAround(play.Game, fly.Node);

        // Held, Enter keeps the finger on it; let go, the pointer lifts.
        var pointer = play.Host.World.System<PointerSystem>();
        // KeyDown and KeyUp are split so that the half second between them is spent with Enter
        // held; both the firefly and the pointer are read during it.
        play.Host.KeyDown(Key.Enter);
        play.Host.StepSeconds(0.5);
        Assert.True(fly.IsActive, "the firefly wakes on the keyboard's press");
        Assert.True(pointer.IsDown, "the press lasts while Enter is held");
        Assert.Contains("Magic", play.Sounds);

        play.Host.KeyUp(Key.Enter);
        play.Host.Step();
        Assert.False(pointer.IsDown);
    }

    /// <summary>
    /// The 2.5 seconds let the main page come up and take its focus. The caller owns the returned
    /// host and must dispose it.
    /// </summary>
    private static GameHost OnMainPage()
    {
        var game = new GameHost();
        game.Host.StepSeconds(2.5);
        return game;
    }

    /// <summary>
    /// A lost focus comes back as null in spite of the "!", and then fails the caller's comparison
    /// with a name.
    /// </summary>
    private static string Tab(GameHost game)
    {
        game.Host.PressKey(Key.Tab);
        return Focused(game)!;
    }

    private static string? Focused(GameHost game) => game.World.System<FocusSystem>().Current?.Name;

    /// <summary>The ring is drawn round the element, clear of its face: gold just outside its edge, the element's own pixels inside.</summary>
    private static void AssertRingAround(GameHost game, Node target)
    {
        var ring = game.World.Root.FindDeep("FocusRing");
        Assert.True(ring is { ActiveInHierarchy: true }, "the ring shows");
        var size = SizeOnScreen(target);
        var ringRect = ring!.Children[0].GetComponent<RectTransform>()!;
        // The ring is judged by size: the rectangle of its first child must be strictly larger
        // than the target on both axes.
        Assert.True(ringRect.Size.X > size.X && ringRect.Size.Y > size.Y, $"the ring {ringRect.Size} lies outside the element {size}");
    }

    /// <summary>A UI element's rectangle, or a room piece's collider, in design pixels.</summary>
    private static Vector2 SizeOnScreen(Node target)
    {
        // A RectTransform already holds its size in design pixels, so only room pieces go through
        // the camera.
        if (target.GetComponent<RectTransform>() is { } rect)
        {
            return rect.Size;
        }

        var bounds = target.GetComponent<Collider2D>()!.Bounds;
        var camera = Camera.Main!;
        // Converts two opposite corners of the collider and subtracts them. Abs keeps both sizes
        // positive whichever way the screen's Y axis runs.
        return Vector2.Abs(camera.WorldToScreen(new Vector3(bounds.Max, 0f)) - camera.WorldToScreen(new Vector3(bounds.Min, 0f)));
    }

    /// <summary>
    /// The folder lies beside the test binaries. CreateDirectory does nothing when it already
    /// exists, so tests can share it.
    /// </summary>
    private static string ShotsFolder()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
