using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Storage;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Level009;
using Lockwork.Game.Levels.Level034;
using Lockwork.Game.Levels.Level097;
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

    public static TheoryData<int, bool> TimedRooms => new() { { 9, false }, { 9, true }, { 34, false }, { 34, true }, { 97, false }, { 97, true } };

    [Fact]
    public void The_settings_open_from_the_main_page_and_the_pause_window_and_each_switch_is_stored()
    {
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
        Assert.All(Enum.GetValues<AccessOption>(), option => Assert.Equal(1, store.GetInt(PreferenceKeys.Access(option))));
        Assert.Equal((int)PreferencesManager.VibrateState.MUTE, store.GetInt(PreferenceKeys.VibrateState));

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
        Assert.IsType<UIPauseWindow>(game.UI.GetCurrentWindow());
    }

    [Theory]
    [MemberData(nameof(TimedRooms))]
    public void Relaxed_timing_makes_a_rooms_timed_window_three_times_as_long(int id, bool relaxed)
    {
        using var play = new RoomPlay(With(relaxed ? AccessOption.RelaxedTiming : null)).Enter(id);
        var (open, isOpen, seconds) = TimedWindows[id];
        var length = seconds * (relaxed ? Access.RelaxedFactor : 1);

        open(play);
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
            crossings += now.Zip(order).Count(pair => pair.First != pair.Second) / 2;
            order = now;
        }

        var perSecond = crossings / (frames / 60.0);
        if (option is null)
        {
            Assert.True(perSecond >= leastOrMost, $"the shuffle as designed crossed {perSecond:0.0} times a second");
        }
        else
        {
            Assert.InRange(perSecond, 0.5, leastOrMost);
        }
    }

    [Fact]
    public void Reduced_motion_stills_the_view_jolt_and_calms_room_97s_rabbit()
    {
        var (calmPulses, calmPace) = JoltAndPace(AccessOption.ReduceMotion);
        var (pulses, pace) = JoltAndPace(null);
        Assert.Equal(0, calmPulses);
        Assert.Equal(1, pulses);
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
        play.Host.Step(6);
        return (play.Host.Vibrator.Pulses.Count, MathF.Abs(rabbit.LocalPosition.X - before));
    }

    private static MemoryPreferenceStore With(AccessOption? option)
    {
        var store = new MemoryPreferenceStore();
        if (option is { } on)
        {
            store.SetInt(PreferenceKeys.Access(on), 1);
        }

        return store;
    }

    private static int[] Order(Node[] cards) => [.. cards.Select((card, i) => (card.Position.X, i)).OrderBy(c => c.X).Select(c => c.i)];
}
