using System.Collections;
using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Shared;

/// <summary>
/// Plays a tune for the player to repeat and judges each note put back with <see cref="PutValue"/>.
/// The tunes come in order in <see cref="validValue"/>, one character a note (the index of the
/// instrument the room hands to <see cref="PlayNote"/>); each tune learnt brings the next, played
/// faster, and the last completes the room's puzzle through <see cref="onAllComplete"/>.
/// </summary>
public abstract class TuneJudge : Component
{
    private const float ListenSeconds = 2f;
    private const float Quickening = 0.2f;

    /// <summary>The tunes in order, each a string of note indices.</summary>
    public List<string> validValue = [];

    public EngineEvent onComplete = new();
    public EngineEvent onAllComplete = new();

    public LocationController controller = null!;

    /// <summary>The stage: the index of the tune being learnt.</summary>
    public int valueState;

    /// <summary>The notes put back so far of the current tune.</summary>
    public string currentValue = "";

    /// <summary>Seconds between the notes of the demonstration.</summary>
    public float speed = StartSpeed;

    /// <summary>The first tune's beat, the slowest the room plays.</summary>
    protected const float StartSpeed = 1f;

    /// <summary>Numbers the notes of each demonstration when captions are on.</summary>
    public TuneCaptions? captions;

    /// <summary>The player may play: the demonstration is over and the tune is not yet done.</summary>
    public bool IsActive { get; private set; }

    public void PutValue(string value)
    {
        currentValue += value;
        var tune = validValue[valueState];
        if (!tune.StartsWith(currentValue, StringComparison.Ordinal))
        {
            NotCorrect();
            return;
        }

        if (currentValue.Length < tune.Length)
        {
            return;
        }

        IsActive = false;
        if (valueState == validValue.Count - 1)
        {
            onAllComplete.Execute();
        }
        else
        {
            NextTune();
        }

        AudioManager.Instance?.PlaySound(SoundNames.Magic);
    }

    /// <summary>A wrong note: the error sound, and the room's way of starting over (<see cref="Retry"/>).</summary>
    public void NotCorrect()
    {
        IsActive = false;
        AudioManager.Instance?.PlaySound(SoundNames.Error);
        currentValue = "";
        Retry();
    }

    /// <summary>The demonstration of the current tune, after a pause to listen.</summary>
    public IEnumerator PlayMusic()
    {
        captions?.Restart();
        yield return Wait.Seconds(ListenSeconds);
        foreach (var note in validValue[valueState])
        {
            PlayNote(note - '0');
            captions?.Note(PieceOf(note - '0'));
            yield return Wait.Seconds(Access.DemoStep(speed, StartSpeed));
        }

        IsActive = true;
    }

    /// <summary>The current tune once more, from its start; only on the player's turn.</summary>
    public void PlayAgain()
    {
        IsActive = false;
        currentValue = "";
        StartRoutine(PlayMusic());
    }

    /// <summary>Sounds the instrument at <paramref name="index"/> for the demonstration.</summary>
    protected abstract void PlayNote(int index);

    /// <summary>The instrument at <paramref name="index"/>, under which a caption numbers its note.</summary>
    protected abstract Node PieceOf(int index);

    /// <summary>After a wrong note: the same tune again from its start unless the room says otherwise.</summary>
    protected virtual void Retry() => StartRoutine(PlayMusic());

    /// <summary>A tune learnt: the next one, quicker.</summary>
    protected virtual void NextTune()
    {
        valueState++;
        speed -= Quickening;
        onComplete.Execute();
        currentValue = "";
        StartRoutine(PlayMusic());
    }
}
