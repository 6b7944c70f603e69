using Lockwork.Engine;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Toolkit;

/// <summary>
/// A number sequence fed one value at a time. It stays usable after <see cref="onComplete"/>;
/// its room resets it with <see cref="ResetCurrent"/> (values fed to a completed sequence are refused).
/// </summary>
public class ValueBehaviours : Component
{
    /// <summary>The expected sequence.</summary>
    public List<int> correct = [];

    public EngineEvent onComplete = new();
    public EngineEvent notCorrectValue = new();
    public EngineEvent onPutValidValue = new();

    /// <summary>No "Error" sound on a wrong value.</summary>
    protected bool isMute;

    /// <summary>A wrong value resets the sequence (false: it is only refused).</summary>
    protected bool isExecuteNotCorrect = true;

    private byte current;

    /// <summary>Feeds the next number; answers whether it was the expected one.</summary>
    public bool AddValue(int value)
    {
        if (current >= correct.Count)
        {
            return false;
        }

        if (value != correct[current])
        {
            if (isExecuteNotCorrect)
            {
                if (!isMute)
                {
                    AudioManager.Instance?.PlaySound(SoundNames.Error);
                }

                current = 0;
                notCorrectValue.Execute();
            }

            return false;
        }

        onPutValidValue.Execute();
        current++;
        if (current == correct.Count)
        {
            onComplete.Execute();
        }

        return true;
    }

    /// <summary>Back to the first position.</summary>
    public void ResetCurrent() => current = 0;

    /// <summary>Back to the first position.</summary>
    public void ClearCurrentValue() => ResetCurrent();
}
