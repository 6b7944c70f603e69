using Lockwork.Engine;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Toolkit;

/// <summary>
/// A text code fed one symbol at a time by buttons in the room. A wrong symbol plays "Error" and
/// starts over; the whole code raises <see cref="onComplete"/> and disables the lock, after which
/// late symbols are ignored.
/// </summary>
public class Value : Component
{
    /// <summary>The code, compared character by character.</summary>
    public string validValue = "";

    public EngineEvent onComplete = new();
    public EngineEvent notCorrectValue = new();
    public EngineEvent onPutValidValue = new();

    /// <summary>No "Error" sound on a wrong symbol.</summary>
    protected bool isMute;

    private string currentValue = "";

    /// <summary>Appends a symbol and judges the input so far.</summary>
    public void PutValue(string value)
    {
        if (!Enabled)
        {
            return;
        }

        currentValue += value;
        if (validValue.StartsWith(currentValue, StringComparison.Ordinal))
        {
            onPutValidValue.Execute();
            if (currentValue.Length == validValue.Length)
            {
                onComplete.Execute();
                Enabled = false;
            }

            return;
        }

        if (!isMute)
        {
            AudioManager.Instance?.PlaySound(SoundNames.Error);
        }

        currentValue = "";
        notCorrectValue.Execute();
    }

    /// <summary>Forgets the input.</summary>
    public void ClearCurrentValue() => currentValue = "";
}
