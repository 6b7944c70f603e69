using System.Collections;
using Lockwork.Engine;
using Lockwork.Engine.Platform;
using Lockwork.Game.Core;

namespace Lockwork.Game.Audio;

/// <summary>
/// The one way to the device vibrator. Every request waits its delay first; the vibration switch is
/// read when the request is made, so a pulse already waiting still comes after the switch changes.
/// </summary>
public sealed class VibrateManager : Singleton<VibrateManager>
{
    /// <summary>The pulse of a request without a length, about what a phone gives by default.</summary>
    public const long DefaultMilliseconds = 400;

    /// <summary>One pulse of <paramref name="milliseconds"/>, <paramref name="waitTime"/> seconds from now.</summary>
    public void Vibrate(float waitTime, long milliseconds)
    {
        if (VibrateEnbled())
        {
            StartRoutine(PulseAfter(waitTime, milliseconds));
        }
    }

    /// <summary>One pulse of the default length, <paramref name="waitTime"/> seconds from now.</summary>
    public void Vibrate(float waitTime) => Vibrate(waitTime, DefaultMilliseconds);

    /// <summary>
    /// A pattern, <paramref name="waitTime"/> seconds from now: <paramref name="pattern"/> alternates
    /// off and on times in milliseconds, starting with an off time; <paramref name="repeat"/> is the
    /// index to loop back to at its end, or -1 to play it once.
    /// </summary>
    public void Vibrate(float waitTime, long[] pattern, int repeat)
    {
        if (VibrateEnbled())
        {
            StartRoutine(PatternAfter(waitTime, VibrationPattern.Create(pattern, repeat)));
        }
    }

    /// <summary>True when the stored vibration state is <c>NORMAL</c> (the default); reduced motion stills the view jolt that stands in for it.</summary>
    public bool VibrateEnbled() =>
        (PreferencesManager.Instance?.GetVibrateState() is null or PreferencesManager.VibrateState.NORMAL) && !Access.IsOn(AccessOption.ReduceMotion);

    private IEnumerator PulseAfter(float waitTime, long milliseconds)
    {
        yield return Wait.Seconds(waitTime);
        Pulse(milliseconds);
    }

    private IEnumerator PatternAfter(float waitTime, VibrationPattern pattern)
    {
        yield return Wait.Seconds(waitTime);
        foreach (var (milliseconds, isOn) in pattern.Steps())
        {
            if (isOn)
            {
                Pulse(milliseconds);
            }

            yield return Wait.Seconds(milliseconds / 1000f);
        }
    }

    // A device without a vibrator ignores requests.
    private void Pulse(long milliseconds) => World.Services.TryGet<IVibrator>()?.Vibrate(milliseconds);
}
