using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level041;

/// <summary>
/// The order in which the windows must be reopened. The curtains show their symbols for a moment
/// and close; a wrong window closes them all again after a short pause.
/// </summary>
public sealed class Level041ButtonController : Value
{
    private const float ShowSymbolsSeconds = 1.5f;
    private const float WrongPauseSeconds = 0.5f;

    public List<Level041Button> buttons = [];

    public LocationController controller = null!;

    /// <summary>While true the windows ignore taps.</summary>
    public bool isComplete;

    /// <summary>Closes every curtain and lets the windows take taps.</summary>
    public void HideButtons()
    {
        foreach (var button in buttons)
        {
            button.SwitchCurtain(false);
            button.SetTappable(true);
        }
    }

    /// <summary>Closes every curtain after a wrong entry and accepts taps again.</summary>
    public void DeactivateButtons()
    {
        foreach (var button in buttons)
        {
            button.SwitchCurtain(false);
        }

        isComplete = false;
    }

    public void OnWrongValue()
    {
        isComplete = true;
        Invoke(DeactivateButtons, WrongPauseSeconds);
    }

    public void OnCorrectValue()
    {
        isComplete = true;
        foreach (var button in buttons)
        {
            button.SetTappable(false);
            button.star?.Complete();
        }

        controller.CompleteLevel(true);
    }

    protected override void Start()
    {
        notCorrectValue += OnWrongValue;
        onComplete += OnCorrectValue;
        Invoke(HideButtons, ShowSymbolsSeconds);
    }
}
