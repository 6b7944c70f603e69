using Lockwork.Engine.Tweening;
using Lockwork.Engine.UI;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;

namespace Lockwork.Game.UI;

/// <summary>
/// The ease-of-play settings: relaxed timing, reduced motion, tune captions and the vibration
/// switch, each a switch stored in the preferences as soon as it is flipped.
/// </summary>
public sealed class UISettingsWindow : UIWindow
{
    private const float KnobOffset = 14f;
    private const float KnobSeconds = 0.2f;

    /// <summary>The knobs of the relaxed timing, reduce motion and captions switches, in <see cref="AccessOption"/> order.</summary>
    public List<UIImage> optionKnobs = [];

    public UIImage vibrationKnob = null!;

    public override void Show()
    {
        base.Show();
        Refresh();
    }

    public void ToggleRelaxedTiming() => Toggle(AccessOption.RelaxedTiming);

    public void ToggleReduceMotion() => Toggle(AccessOption.ReduceMotion);

    public void ToggleTuneCaptions() => Toggle(AccessOption.TuneCaptions);

    public void ToggleVibration()
    {
        if (PreferencesManager.Instance is not { } preferences)
        {
            return;
        }

        var on = preferences.GetVibrateState() == PreferencesManager.VibrateState.NORMAL;
        preferences.SetVibrateState(on ? PreferencesManager.VibrateState.MUTE : PreferencesManager.VibrateState.NORMAL);
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        Refresh();
    }

    private void Toggle(AccessOption option)
    {
        if (PreferencesManager.Instance is not { } preferences)
        {
            return;
        }

        preferences.SetOption(option, !preferences.IsOn(option));
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        Refresh();
    }

    private void Refresh()
    {
        var preferences = PreferencesManager.Instance;
        for (var i = 0; i < optionKnobs.Count; i++)
        {
            Slide(optionKnobs[i], preferences?.IsOn((AccessOption)i) ?? false);
        }

        Slide(vibrationKnob, preferences?.GetVibrateState() is null or PreferencesManager.VibrateState.NORMAL);
    }

    private static void Slide(UIImage knob, bool on)
    {
        Tween.Kill(knob.Node);
        knob.Node.MoveLocalXTo(on ? KnobOffset : -KnobOffset, KnobSeconds);
        knob.Color = on ? Layout.UIPalette.Green : Layout.UIPalette.WoodLight;
    }
}
