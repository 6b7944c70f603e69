using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Bonus.PromoLevel06;

/// <summary>
/// A group of symbol stones, tapped in the order of <see cref="ValueBehaviours.correct"/> before the
/// timer started by the first right tap runs out. Wrong taps are ignored silently.
/// </summary>
public sealed class PromoLevel06Group : ValueBehaviours
{
    /// <summary>Below this the timer has run out, and a symbol's glow counts as gone.</summary>
    public const float FadedBelow = 0.1f;

    public PromoLevel06Controller controller = null!;
    public float timerTime;
    public List<PromoLevel06Symbol> symbols = [];

    public bool isTimerRunning { get; private set; }

    public float currentLeft { get; private set; }

    public bool isComplete { get; private set; }

    /// <summary>Undoes a completed group: its symbols take taps again.</summary>
    public void Resteart()
    {
        ResetCurrent();
        isComplete = false;
        foreach (var symbol in symbols)
        {
            symbol.Activate();
        }
    }

    /// <summary>Stops every tap on the group: the room is solved.</summary>
    public void Deactivate()
    {
        foreach (var symbol in symbols)
        {
            symbol.Deactivate();
        }

        Enabled = false;
    }

    protected override void Start()
    {
        isMute = true;
        isExecuteNotCorrect = false;
        onComplete += OnGroupComplete;
        onPutValidValue += StartTimer;
    }

    protected override void Update()
    {
        if (!isTimerRunning)
        {
            return;
        }

        currentLeft -= Engine.World.DeltaTime;
        if (currentLeft < FadedBelow)
        {
            TimeOut();
            return;
        }

        foreach (var symbol in symbols)
        {
            if (symbol.isUsed)
            {
                symbol.ShowTimeLeft(currentLeft / timerTime);
            }
        }
    }

    private void StartTimer()
    {
        if (!isTimerRunning)
        {
            currentLeft = timerTime;
            isTimerRunning = true;
        }
    }

    /// <summary>
    /// The attempt failed: the entry starts over, its symbols stop glowing (a glow can outlast a short
    /// timer otherwise, leaving the symbol untappable), and the completed groups are undone.
    /// </summary>
    private void TimeOut()
    {
        isTimerRunning = false;
        ResetCurrent();
        foreach (var symbol in symbols)
        {
            symbol.ClearAttempt();
        }

        controller.Reset();
    }

    private void OnGroupComplete()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Magic);
        isComplete = true;
        isTimerRunning = false;
        foreach (var symbol in symbols)
        {
            symbol.Complete();
        }

        controller.GetGroup();
    }
}
