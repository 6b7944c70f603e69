/*
 * Checks when vibration requests reach the device, using simulated time and the host's list of
 * pulses. Each request carries a delay in seconds, then a length or a pattern in milliseconds.
 */
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.Tests.Audio;

public sealed class VibrateManagerTests
{
    [Fact]
    public void A_pulse_comes_after_its_delay_and_the_switch_is_read_when_asked()
    {
        using var game = new GameHost();
        var vibrator = game.Host.Vibrator;

        VibrateManager.Instance!.Vibrate(0.2f, 200);
        // Switching off after the request does not cancel it: nothing has come at 0.18 s, and the
        // pulse arrives by 0.21 s.
        game.Preferences.SetVibrateState(PreferencesManager.VibrateState.MUTE);
        game.Host.StepSeconds(0.18);
        Assert.Empty(vibrator.Pulses);

        game.Host.StepSeconds(0.03);
        Assert.Equal([200L], vibrator.Pulses);
    }

    [Fact]
    public void With_vibration_off_no_request_reaches_the_device()
    {
        using var game = new GameHost();
        game.Preferences.SetVibrateState(PreferencesManager.VibrateState.MUTE);
        var vibrate = VibrateManager.Instance!;

        vibrate.Vibrate(0.2f, 100);
        vibrate.Vibrate(0f);
        vibrate.Vibrate(0f, [0, 100], -1);
        // Switched back on before time runs, so a request merely postponed by the mute would show
        // up as a pulse.
        game.Preferences.SetVibrateState(PreferencesManager.VibrateState.NORMAL);
        game.Host.StepSeconds(1);

        Assert.Empty(game.Host.Vibrator.Pulses);
    }

    [Fact]
    public void Requests_are_independent_and_one_without_a_length_takes_the_default()
    {
        using var game = new GameHost();
        var vibrate = VibrateManager.Instance!;

        vibrate.Vibrate(0.2f, 100);
        game.Host.StepSeconds(0.1);
        vibrate.Vibrate(0.2f);
        // The pulses fall due at 0.2 s and at 0.1 + 0.2 = 0.3 s; the run ends at 0.35 s.
        game.Host.StepSeconds(0.25);

        Assert.Equal([100L, VibrateManager.DefaultMilliseconds], game.Host.Vibrator.Pulses);
    }

    [Theory]
    [InlineData(-1, new long[] { 50, 150 })]
    [InlineData(2, new long[] { 50, 150, 150, 150 })]
    [InlineData(0, new long[] { 50, 150, 50, 150 })]
    [InlineData(4, new long[] { 50, 150 })]
    public void A_pattern_pulses_its_on_times_and_loops_from_the_repeat_index(int repeat, long[] pulses)
    {
        using var game = new GameHost();

        // Off 100, on 50, off 50, on 150 ms: one pass takes 0.35 s.
        VibrateManager.Instance!.Vibrate(0.1f, [100, 50, 50, 150], repeat);
        // Stops 0.01 s short of two full passes. With repeat 2 the loop is off 50, on 150, so
        // further pulses start at 0.5 and 0.7 s; index 4 lies past the pattern and plays it once.
        game.Host.StepSeconds(0.1 + 0.35 + 0.35 - 0.01);

        Assert.Equal(pulses, game.Host.Vibrator.Pulses);
    }
}
