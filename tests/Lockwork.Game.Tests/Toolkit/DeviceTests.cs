/*
 * Checks the shake and tilt detectors by feeding motion to the headless host of a ToolkitRoom. A
 * detector has to be activated before it reacts; while armed it can be found through the level's
 * hint registry, and completing or disarming takes it out again. The tilt tests share AddTilt,
 * which returns an armed detector with a list that grows by one entry per completion.
 */
using System.Numerics;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Toolkit;

public sealed class DeviceTests
{
    [Fact]
    public void A_shake_detector_fires_once_per_activation_and_never_unarmed()
    {
        using var room = new ToolkitRoom();
        var detector = new ShakePhoneBehaviours();
        room.Add("Tree", Vector3.Zero, detector);
        var shakes = 0;
        detector.onShakeComplete += () => shakes++;

        room.Host.Shake();
        // Besides the ready-made shake, a raw acceleration is held for ten frames, then cleared so
        // that it can't leak into the armed half of the test.
        room.Host.SetAcceleration(new Vector3(3f, -1f, 0f));
        room.Host.Step(10);
        room.Host.ClearAcceleration();
        Assert.Equal(0, shakes);
        Assert.Null(room.Level.GetShake());

        detector.Activate();
        Assert.Same(detector, room.Level.GetShake());
        var phone = TutorialController.Instance!.cursorPhone;
        TutorialController.Instance.Shake();
        // The first shake completes and disarms the detector, so the second must not raise the
        // count to 2.
        room.Host.Shake();
        room.Host.Shake();

        Assert.Equal(1, shakes);
        Assert.False(detector.active);
        Assert.Null(room.Level.GetShake());
        Assert.False(phone.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_disarmed_detector_leaves_the_hint_registry_and_ignores_shakes(bool throughTheFlag)
    {
        using var room = new ToolkitRoom();
        var detector = new ShakePhoneBehaviours();
        room.Add("Tree", Vector3.Zero, detector);
        var shakes = 0;
        detector.onShakeComplete += () => shakes++;
        detector.Activate();

        if (throughTheFlag)
        {
            // Setting the flag has to do the same clean-up as Deactivate, including leaving the
            // registry.
            detector.active = false;
        }
        else
        {
            detector.Deactivate();
        }

        room.Host.Shake();
        Assert.Equal(0, shakes);
        Assert.Null(room.Level.GetShake());
    }

    [Theory]
    [InlineData(0.3, true)]
    [InlineData(0.6, false)]
    public void Tilt_time_is_gathered_across_short_breaks_and_forgotten_after_long_ones(double breakSeconds, bool fires)
    {
        using var room = new ToolkitRoom();
        var (detector, completions) = AddTilt(room, TiltDirection.LEFT);

        // Three frames, a break and three more make 6/60 s of tilt, which is not yet enough; the
        // seventh frame completes it. After a 0.6 s break the first three are forgotten, so only
        // four frames count at the end and nothing fires.
        room.Host.Tilt(-0.5f, 3 / 60f);
        room.Host.StepSeconds(breakSeconds);
        room.Host.Tilt(-0.5f, 3 / 60f);
        Assert.Empty(completions);

        room.Host.Tilt(-0.5f, 1 / 60f);
        Assert.Equal(fires ? 1 : 0, completions.Count);
        Assert.Equal(!fires, detector.active);
        Assert.Equal(fires ? null : detector, room.Level.GetTilt());
    }

    /// <summary>
    /// Negative x is a tilt to the left. The strength needed lies above 0.3 and no higher than 0.4,
    /// whichever side is listened to.
    /// </summary>
    [Theory]
    [InlineData(TiltDirection.LEFT, -0.5f, true)]
    [InlineData(TiltDirection.LEFT, 0.5f, false)]
    [InlineData(TiltDirection.RIGHT, -0.5f, false)]
    [InlineData(TiltDirection.RIGHT, 0.4f, true)]
    [InlineData(TiltDirection.ANY, -0.5f, true)]
    [InlineData(TiltDirection.ANY, 0.5f, true)]
    [InlineData(TiltDirection.ANY, 0.3f, false)]
    public void A_tilt_detector_listens_only_to_its_side(TiltDirection direction, float x, bool fires)
    {
        using var room = new ToolkitRoom();
        var (_, completions) = AddTilt(room, direction);

        room.Host.Tilt(x, 0.5f);

        Assert.Equal(fires ? 1 : 0, completions.Count);
    }

    [Fact]
    public void A_re_enabled_tilt_detector_has_a_fresh_empty_completion_event()
    {
        using var room = new ToolkitRoom();
        var (detector, completions) = AddTilt(room, TiltDirection.ANY);

        // Switching the detector off and on drops its handlers. The tilt still completes, as the
        // cleared active flag shows, but nobody hears it.
        detector.Enabled = false;
        detector.Enabled = true;
        detector.Activate();
        room.Host.Tilt(0.5f, 0.5f);

        Assert.Empty(completions);
        Assert.Equal(0, detector.onComplete.GetCount());
        Assert.False(detector.active);
    }

    /// <summary>
    /// The handler is added after the detector has started in the room, because switching a
    /// detector off and on empties its event.
    /// </summary>
    private static (TiltBehaviours Detector, List<bool> Completions) AddTilt(ToolkitRoom room, TiltDirection direction)
    {
        var detector = new TiltBehaviours { tiltDirection = direction };
        room.Add("Shelf", Vector3.Zero, detector);
        var completions = new List<bool>();
        detector.onComplete += () => completions.Add(true);
        detector.Activate();
        return (detector, completions);
    }
}
