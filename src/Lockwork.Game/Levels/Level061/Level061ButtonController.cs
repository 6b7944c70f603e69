using System.Collections;
using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level061;

/// <summary>
/// Drums a tune, then listens for the player to drum it back. Each tune learnt brings the next,
/// drummed faster; a wrong beat brings the same tune again from its start.
/// </summary>
public sealed class Level061ButtonController : Component
{
    private const float ListenSeconds = 2f;
    private const float Quickening = 0.2f;

    /// <summary>The first tune's beat, the slowest the room drums.</summary>
    private const float SlowestBeat = 1f;

    /// <summary>One tune per stage; each character is a drum's index.</summary>
    public List<string> validValue = [];

    public EngineEvent onComplete = new();
    public EngineEvent notCorrectValue = new();
    public EngineEvent onAllComplete = new();

    public List<Level061Tamtam> tamtams = [];

    public LocationController controller = null!;

    /// <summary>The stage: the index of the tune being learnt.</summary>
    public int valueState;

    /// <summary>The beats drummed so far of the current tune.</summary>
    public string currentValue = "";

    /// <summary>Seconds between the beats of the demonstration.</summary>
    public float speed = SlowestBeat;

    /// <summary>Numbers the beats of each demonstration when captions are on.</summary>
    public TuneCaptions? captions;

    /// <summary>The player may drum: the demonstration is over.</summary>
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
            valueState++;
            speed -= Quickening;
            onComplete.Execute();
            currentValue = "";
            StartRoutine(PlayMusic());
        }

        AudioManager.Instance?.PlaySound(SoundNames.Magic);
    }

    public void NotCorrect()
    {
        IsActive = false;
        AudioManager.Instance?.PlaySound(SoundNames.Error);
        currentValue = "";
        notCorrectValue.Execute();
        StartRoutine(PlayMusic());
    }

    /// <summary>The demonstration of the current tune, after a pause to listen.</summary>
    public IEnumerator PlayMusic()
    {
        captions?.Restart();
        yield return Wait.Seconds(ListenSeconds);
        foreach (var beat in validValue[valueState])
        {
            var tamtam = tamtams[beat - '0'];
            tamtam.MakeSound();
            captions?.Note(tamtam.Node);
            yield return Wait.Seconds(Access.DemoStep(speed, SlowestBeat));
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

    public void OnAllComplete()
    {
        foreach (var tamtam in tamtams)
        {
            tamtam.star?.Complete();
        }

        controller.CompleteLevel(true);
        Enabled = false;
    }

    protected override void Start()
    {
        onAllComplete += OnAllComplete;
        StartRoutine(PlayMusic());
    }
}
