using System.Collections;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level137;

/// <summary>
/// The big flute: it plays a tune for the player to repeat. Three tunes, each faster, charm the
/// snake back into its basket; a wrong note starts over from the first.
/// </summary>
public sealed class Level137ButtonController : Component
{
    private const float ShownY = -0.93f;
    private const float PutAwayY = -5.6f;
    private const float FluteSeconds = 1f;
    private const float PauseBeforeTune = 2f;
    private const float StartSpeed = 1f;
    private const float SpeedStep = 0.2f;
    private const float SnakeRaisedY = 0.3f;
    private const float SnakeLoweredY = 0f;
    private const float SnakeSunkY = -0.47f;

    /// <summary>The tunes in order, each a string of hole indices.</summary>
    public List<string> validValue = [];

    public EngineEvent onComplete = null!;

    public EngineEvent onAllComplete = null!;

    public List<Level137Button> buttons = [];

    public LocationController controller = null!;

    public SpriteRenderer snake = null!;

    /// <summary>The snake's spread hood: it folds once the first tune is repeated.</summary>
    public SpriteRenderer snakeSkin = null!;

    /// <summary>The flute lying in the room; it carries a 2D collider.</summary>
    public SpriteRenderer smallFlute = null!;

    public int valueState;

    public string currentValue = "";

    public float speed = StartSpeed;

    /// <summary>Numbers the notes of each demonstration when captions are on.</summary>
    public TuneCaptions? captions;

    /// <summary>The player may play: a demonstration has finished and no tune is done yet.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Swaps the small flute for the big one, which then plays the first tune.</summary>
    public void ShowBigFlute()
    {
        AudioManager.Instance?.PlaySound(SoundNames.DragWood);
        smallFlute.FadeTo(0f, 0.3f);
        if (smallFlute.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        Node.MoveLocalYTo(ShownY, FluteSeconds).SetEase(Ease.InOutExpo).OnComplete(() => StartRoutine(PlayMusic()));
    }

    /// <summary>Plays the current tune note by note, then hands the holes to the player.</summary>
    public IEnumerator PlayMusic()
    {
        captions?.Restart();
        yield return Wait.Seconds(PauseBeforeTune);
        foreach (var digit in validValue[valueState])
        {
            var hole = buttons[digit - '0'];
            hole.MakeSound();
            captions?.Note(hole.Node);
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

    protected override void Awake()
    {
        onComplete = new EngineEvent();
        onAllComplete = new EngineEvent();
        IsActive = false;
    }

    protected override void Start() => onAllComplete += OnAllComplete;

    private void NextTune()
    {
        valueState++;
        speed -= SpeedStep;
        onComplete.Execute();
        currentValue = "";
        if (valueState == 2)
        {
            snake.Node.MoveLocalYTo(SnakeLoweredY, 0.5f);
        }
        else if (valueState == 1)
        {
            snakeSkin.FadeTo(0f, 0.3f);
        }

        StartRoutine(PlayMusic());
    }

    private void OnAllComplete()
    {
        snake.Node.MoveLocalYTo(SnakeSunkY, 0.5f).OnComplete(() => controller.CompleteLevel(true));
        Node.MoveLocalYTo(PutAwayY, FluteSeconds).SetEase(Ease.InOutExpo);
        snake.FadeTo(0f, 0.4f).SetDelay(0.2f);
        Enabled = false;
    }

    private void NotCorrect()
    {
        IsActive = false;
        AudioManager.Instance?.PlaySound(SoundNames.Error);
        valueState = 0;
        speed = StartSpeed;
        currentValue = "";
        Tween.Kill(snakeSkin);
        Tween.Kill(snake);
        Tween.Kill(snake.Node);
        snake.FadeTo(1f, 0.3f);
        snake.Node.MoveLocalYTo(SnakeRaisedY, 0.3f).SetDelay(0.1f).OnComplete(() =>
        {
            snakeSkin.FadeTo(1f, 0.3f);
            StartRoutine(PlayMusic());
        });
    }
}
