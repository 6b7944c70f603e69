/*
 * Checks the ease-of-play options from two sides: that the settings window stores them, and that
 * rooms change their timing, motion and captions accordingly. Most room tests build a preference
 * store with the wanted options, enter a room through RoomPlay and step its host at 60 frames a
 * second, measuring durations in frames or world time. Tables keyed by room id hold what differs
 * between rooms, such as how to open a timed window or reach a demonstration, so one test body
 * serves several rooms. Running the same room without the option gives the value as designed to
 * compare with.
 */
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Storage;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Level009;
using Lockwork.Game.Levels.Level034;
using Lockwork.Game.Levels.Level061;
using Lockwork.Game.Levels.Level097;
using Lockwork.Game.Levels.Level137;
using Lockwork.Game.Levels.Level142;
using Lockwork.Game.Tests.Levels;
using Lockwork.Game.UI;

namespace Lockwork.Game.Tests.Accessibility;

/// <summary>The ease-of-play settings: the window that sets them and what each changes in the rooms it touches.</summary>
public sealed class AccessSettingsTests
{
    /// <summary>Each room's timed window: how it is opened, whether it is still open, and its length as designed.</summary>
    private static readonly Dictionary<int, (Action<RoomPlay> Open, Func<RoomPlay, bool> IsOpen, double Seconds)> TimedWindows = new()
    {
        [9] = (play => { play.Press("LeftFly"); play.Release(); }, play => play.Get<Level009Fly>("LeftFly").IsActive, 1),
        [34] = (play => play.Tap("Cheese0"), play => play.Get<Level034CheeseBtn>("Cheese0").IsActive, 1),
        [97] = (
            play => { play.Tap("Clock"); play.Wait(Level097Clock.SlowDelay + 0.02); },
            play => play.Find("Key").GetComponent<Collider2D>()!.Enabled,
            Level097Clock.SlowSeconds),
    };

    /// <summary>
    /// Each id must have an entry in TimedWindows, where the test looks up how to open and watch
    /// the window.
    /// </summary>
    public static TheoryData<int, bool> TimedRooms => new() { { 9, false }, { 9, true }, { 34, false }, { 34, true }, { 97, false }, { 97, true } };

    [Fact]
    public void The_settings_open_from_the_main_page_and_the_pause_window_and_each_switch_is_stored()
    {
        // Kept in a variable so the test can read what the clicks stored, past the game's own
        // objects.
        var store = new MemoryPreferenceStore();
        using var game = new GameHost(store);
        game.Host.StepSeconds(1);
        game.Host.Click(game.World.Root.FindDeep("MainPageContent")!.FindDeep("SettingsButton")!);
        game.Host.StepSeconds(0.6);
        var window = Assert.IsType<UISettingsWindow>(game.UI.GetCurrentWindow());

        foreach (var row in new[] { "RelaxedTimingRow", "ReduceMotionRow", "TuneCaptionsRow", "VibrationRow" })
        {
            game.Host.Click(window.Node.FindDeep(row)!);
        }

        game.Host.StepSeconds(0.5);
        Directory.CreateDirectory(RoomPlay.ShotsFolder);
        game.Host.Screenshot(Path.Combine(RoomPlay.ShotsFolder, "settings_window.png"));
        // Goes through the whole enum, so a new AccessOption fails here until its row is among
        // those clicked above. Vibration is stored under its own key and is checked separately.
        Assert.All(Enum.GetValues<AccessOption>(), option => Assert.Equal(1, store.GetInt(PreferenceKeys.Access(option))));
        Assert.Equal((int)PreferencesManager.VibrateState.MUTE, store.GetInt(PreferenceKeys.VibrateState));

        // A second click on the same row switches the option back off.
        game.Host.Click(window.Node.FindDeep("ReduceMotionRow")!);
        Assert.Equal(0, store.GetInt(PreferenceKeys.Access(AccessOption.ReduceMotion)));
        game.Host.PressKey(Key.Escape);
        game.Host.StepSeconds(0.6);
        Assert.Null(game.UI.GetCurrentWindow());

        game.ShowLevel(2);
        game.UI.ShowWindow(UIManager.WIDGET_PAUSE_WINDOW);
        game.Host.StepSeconds(0.6);
        game.Host.Click(game.UI.GetCurrentWindow()!.Node.FindDeep("SettingsButton")!);
        game.Host.StepSeconds(0.6);
        Assert.IsType<UISettingsWindow>(game.UI.GetCurrentWindow());
        game.Host.PressKey(Key.Escape);
        game.Host.StepSeconds(0.6);
        // Opened from the pause window, the settings close back to it; opened from the main page,
        // they left no window.
        Assert.IsType<UIPauseWindow>(game.UI.GetCurrentWindow());
    }

    [Theory]
    [MemberData(nameof(TimedRooms))]
    public void Relaxed_timing_makes_a_rooms_timed_window_three_times_as_long(int id, bool relaxed)
    {
        using var play = new RoomPlay(With(relaxed ? AccessOption.RelaxedTiming : null)).Enter(id);
        var (open, isOpen, seconds) = TimedWindows[id];
        var length = seconds * (relaxed ? Access.RelaxedFactor : 1);

        // In room 97 opening includes waiting out the clock's delay plus 0.02 seconds, so there
        // the measuring starts just after the window has opened.
        open(play);
        // The two checks lie 0.15 seconds either side of the expected end. For a window of 1
        // second it must still be open at 0.85 and be closed at 1.15.
        play.Wait(length - 0.15);
        Assert.True(isOpen(play), $"room {id}: the window closed before {length - 0.15:0.00} s");
        play.Wait(0.3);
        Assert.False(isOpen(play), $"room {id}: the window was still open after {length + 0.15:0.00} s");
    }

    [Theory]
    [InlineData(null, 6.0)]
    [InlineData(AccessOption.RelaxedTiming, 3.0)]
    [InlineData(AccessOption.ReduceMotion, 3.0)]
    public void Room_21s_cards_cross_each_other_no_faster_than_the_setting_allows(AccessOption? option, double leastOrMost)
    {
        using var play = new RoomPlay(With(option)).Enter(21);
        play.Wait(2.1);
        var cards = Enumerable.Range(1, 3).Select(i => play.Find($"Card{i}")).ToArray();
        var order = Order(cards);
        var crossings = 0;
        const int frames = 120;
        for (var frame = 0; frame < frames; frame++)
        {
            play.Host.Step();
            var now = Order(cards);
            // Two cards that swap change two places in the order, hence the halving: 0,1,2 to
            // 1,0,2 differs in two places and counts as one crossing.
            crossings += now.Zip(order).Count(pair => pair.First != pair.Second) / 2;
            order = now;
        }

        var perSecond = crossings / (frames / 60.0);
        // The number is a lower bound for the room as designed and an upper bound with an option
        // on.
        if (option is null)
        {
            Assert.True(perSecond >= leastOrMost, $"the shuffle as designed crossed {perSecond:0.0} times a second");
        }
        else
        {
            // The lower limit of 0.5, one crossing in the two seconds, makes sure the cards are
            // slowed and not stopped.
            Assert.InRange(perSecond, 0.5, leastOrMost);
        }
    }

    [Theory]
    [InlineData(null, 0.45)]
    [InlineData(AccessOption.RelaxedTiming, 0.5)]
    [InlineData(AccessOption.ReduceMotion, 0.5)]
    public void Room_142s_goblets_take_at_least_half_a_second_a_pass_with_the_setting(AccessOption? option, double passSeconds)
    {
        using var play = new RoomPlay(With(option)).Enter(142);
        var goblets = play.Get<Level142GobletController>("Goblets").goblets;
        bool Moving() => goblets.Any(goblet => Tween.IsTweening(goblet.Node));
        Assert.True(play.Host.StepUntil(Moving, 6), "the goblets were never mixed");
        var frames = 0;
        // Counts frames until no goblet is tweening. This measures one pass because the goblets
        // rest between passes; passes that ran together would be counted as one long one.
        while (Moving())
        {
            play.Host.Step();
            frames++;
        }

        // 27 frames are 0.45 seconds and 30 are 0.5. The tolerance allows for a frame more or less
        // at either end of the count.
        Assert.Equal(passSeconds, frames / 60.0, 0.03);
    }

    [Fact]
    public void Reduced_motion_stills_the_view_jolt_and_calms_room_97s_rabbit()
    {
        var (calmPulses, calmPace) = JoltAndPace(AccessOption.ReduceMotion);
        var (pulses, pace) = JoltAndPace(null);
        Assert.Equal(0, calmPulses);
        Assert.Equal(1, pulses);
        // The rabbit's pace is compared as a ratio, so the test holds whatever its designed speed
        // is.
        Assert.Equal(Access.CalmerSpeed, calmPace / pace, 2);
    }

    /// <summary>The view jolts a vibration request gives, and how far the rabbit runs in a tenth of a second.</summary>
    private static (int Pulses, float Pace) JoltAndPace(AccessOption? option)
    {
        using var play = new RoomPlay(With(option)).Enter(97);
        VibrateManager.Instance!.Vibrate(0f);
        play.Wait(0.2);
        var rabbit = play.Find("Rabbit");
        var before = rabbit.LocalPosition.X;
        // Six frames are the tenth of a second over which the distance is taken; the absolute
        // value makes the running direction irrelevant.
        play.Host.Step(6);
        return (play.Host.Vibrator.Pulses.Count, MathF.Abs(rabbit.LocalPosition.X - before));
    }

    /// <summary>
    /// Each tune room: what brings its second demonstration (the first that is quicker than the
    /// room's slowest), the node its captions go under, and that demonstration's beat as designed.
    /// </summary>
    private static readonly Dictionary<int, (Action<RoomPlay> Reach, string Captions, double Beat, double Slowest)> Tunes = new()
    {
        [61] = (play => PlayBack(play, () => play.Get<Level061ButtonController>("Drummer").IsActive, "Drum", Location061.Tunes[0]), "Drummer", 0.8, 1),
        [106] = (_ => { }, "Tune", 0.5, 1),
        [137] = (
            play =>
            {
                // The small flute starts the big flute's first demonstration. Playing that tune
                // back correctly brings the second one, which is the one measured.
                play.Tap("SmallFlute");
                PlayBack(play, () => play.Get<Level137ButtonController>("BigFlute").IsActive, "Hole", Location137.Tunes[0]);
            },
            "BigFlute",
            0.8,
            1),
    };

    public static TheoryData<int, bool> TuneRooms => new() { { 61, false }, { 61, true }, { 106, false }, { 106, true }, { 137, false }, { 137, true } };

    [Theory]
    [MemberData(nameof(TuneRooms))]
    public void Relaxed_timing_shows_a_tune_at_the_rooms_slowest_beat_and_captions_number_its_notes(int id, bool relaxed)
    {
        var store = With(AccessOption.TuneCaptions);
        // Captions are on in both cases and only the timing varies, so a different beat can come
        // from nothing but relaxed timing.
        store.SetInt(PreferenceKeys.Access(AccessOption.RelaxedTiming), relaxed ? 1 : 0);
        using var play = new RoomPlay(store).Enter(id);
        var (reach, captionsAt, beat, slowest) = Tunes[id];
        reach(play);

        var captions = play.Find(captionsAt);
        var shownAt = new List<double>();
        Assert.True(play.Host.StepUntil(() =>
        {
            // Looks each frame for the next number only: once Note1 has been seen it waits for
            // Note2, so the list holds the moment each note first appeared, in order.
            if (captions.Find($"Note{shownAt.Count + 1}") is not null)
            {
                shownAt.Add(play.Host.World.Time);
            }

            return shownAt.Count == 3;
        }, 12), $"room {id}: the demonstration's notes were never numbered");

        play.Shot(relaxed ? "captions_relaxed" : "captions");
        var expected = relaxed ? slowest : beat;
        // Three times give two gaps, and both must match the beat. Room 106 goes from 0.5 seconds
        // to 1, rooms 61 and 137 from 0.8 to 1.
        Assert.All(shownAt.Zip(shownAt.Skip(1), (a, b) => b - a), step => Assert.Equal(expected, step, 0.03));
        Assert.Equal(relaxed, play.Find("PlayAgain").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(61)]
    [InlineData(106)]
    [InlineData(137)]
    public void Play_again_shows_the_tune_once_more_on_the_players_turn(int id)
    {
        var store = With(AccessOption.RelaxedTiming);
        store.SetInt(PreferenceKeys.Access(AccessOption.TuneCaptions), 1);
        using var play = new RoomPlay(store).Enter(id);
        var (reach, captionsAt, _, _) = Tunes[id];
        reach(play);
        var captions = play.Find(captionsAt);

        // Left alone on its turn, the room waits: nothing is shown again until the button is tapped.
        play.Wait(10);
        // The ten seconds also have to cover the demonstration that was just reached, since its
        // captions must be gone by now.
        Assert.Null(captions.Find("Note1"));
        play.Tap("PlayAgain");
        Assert.True(play.Host.StepUntil(() => captions.Find("Note1") is not null, 4), $"room {id}: play again showed nothing");
    }

    [Fact]
    public void With_the_settings_off_the_tune_rooms_show_no_captions_and_no_play_again_until_relaxed_timing_is_switched_on()
    {
        foreach (var id in Tunes.Keys)
        {
            using var play = new RoomPlay().Enter(id);
            Tunes[id].Reach(play);
            play.Wait(4);
            Assert.Null(play.Find(Tunes[id].Captions).Find("Note1"));
            Assert.False(play.Find("PlayAgain").ActiveInHierarchy);

            // Switched on from the pause window, the button comes at once.
            play.Game.Preferences.SetOption(AccessOption.RelaxedTiming, true);
            play.Host.Step();
            Assert.True(play.Find("PlayAgain").ActiveInHierarchy);
        }
    }

    /// <summary>
    /// Waits up to 15 seconds for the player's turn, since taps during the demonstration would not
    /// be the player's answer. Each character of the tune is then appended to the piece's name:
    /// with "Drum", a tune "31" would tap Drum3 and then Drum1.
    /// </summary>
    private static void PlayBack(RoomPlay play, Func<bool> playersTurn, string piece, string tune)
    {
        Assert.True(play.Host.StepUntil(playersTurn, 15), "the demonstration never ended");
        foreach (var note in tune)
        {
            play.Tap($"{piece}{note}");
            play.Wait(0.3);
        }
    }

    /// <summary>
    /// Null gives an empty store, which the tests use for the room as designed.
    /// </summary>
    private static MemoryPreferenceStore With(AccessOption? option)
    {
        var store = new MemoryPreferenceStore();
        if (option is { } on)
        {
            store.SetInt(PreferenceKeys.Access(on), 1);
        }

        return store;
    }

    /// <summary>
    /// Gives the card indexes from left to right: cards at X 5, 1 and 3 give 1, 2, 0. Cards at the
    /// same X keep their index order, because OrderBy is stable.
    /// </summary>
    private static int[] Order(Node[] cards) => [.. cards.Select((card, i) => (card.Position.X, i)).OrderBy(c => c.X).Select(c => c.i)];
}
