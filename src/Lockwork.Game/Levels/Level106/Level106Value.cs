using System.Collections;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level106;

/// <summary>
/// The tune the pads must repeat. The room plays it as it opens and again after every wrong pad;
/// the whole tune entered unlocks the door.
/// </summary>
public sealed class Level106Value : Value
{
    private const float LeadInSeconds = 1f;
    private const float StepSeconds = 0.5f;

    /// <summary>With relaxed timing the tune goes at the tower's slowest demonstration beat.</summary>
    private const float RelaxedStepSeconds = 1f;
    private const float UnlockDelay = 0.5f;
    private const float ShakeSeconds = 0.1f;
    private const float ShakeStrength = 0.1f;

    /// <summary>The pads in the order the tune plays them (a pad may appear more than once).</summary>
    public List<Level106Button> buttons = [];

    public LocationController controller = null!;

    public Node door = null!;

    /// <summary>The tune is playing or the room is solved: pads ignore taps.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Numbers the notes of each demonstration when captions are on.</summary>
    public TuneCaptions? captions;

    /// <summary>Plays the tune from the start.</summary>
    public void ShowPass() => StartRoutine(Demonstration());

    /// <summary>The tune once more, the player's taps so far forgotten; not while it plays.</summary>
    public void PlayAgain()
    {
        ClearCurrentValue();
        ShowPass();
    }

    protected override void Start()
    {
        ShowPass();
        notCorrectValue += ShowPass;
        onComplete += Win;
        foreach (var button in buttons.Distinct())
        {
            button.star?.AddToLevelList();
        }
    }

    private IEnumerator Demonstration()
    {
        IsActive = true;
        captions?.Restart();
        yield return Wait.Seconds(LeadInSeconds);
        foreach (var button in buttons)
        {
            button.ChangeColor();
            captions?.Note(button.Node);
            yield return Wait.Seconds(Access.DemoStep(StepSeconds, RelaxedStepSeconds));
        }

        IsActive = false;
    }

    private void Win()
    {
        IsActive = true;
        foreach (var button in buttons.Distinct())
        {
            button.star?.Complete();
        }

        door.ShakeScale(ShakeSeconds, ShakeStrength, vibrato: 10, randomness: 90f, fadeOut: true)
            .SetDelay(UnlockDelay)
            .OnStart(() => AudioManager.Instance?.PlaySound(SoundNames.Unlock))
            .OnComplete(() => controller.CompleteLevel(true));
    }
}
