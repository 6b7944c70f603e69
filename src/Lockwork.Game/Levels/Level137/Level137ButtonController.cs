using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level137;

/// <summary>
/// The big flute: it plays a tune for the player to repeat. Three tunes, each faster, charm the
/// snake back into its basket; a wrong note starts over from the first.
/// </summary>
public sealed class Level137ButtonController : TuneJudge
{
    private const float ShownY = -0.93f;
    private const float PutAwayY = -5.6f;
    private const float FluteSeconds = 1f;
    private const float SnakeRaisedY = 0.3f;
    private const float SnakeLoweredY = 0f;
    private const float SnakeSunkY = -0.47f;

    public List<Level137Button> buttons = [];

    public SpriteRenderer snake = null!;

    /// <summary>The snake's spread hood: it folds once the first tune is repeated.</summary>
    public SpriteRenderer snakeSkin = null!;

    /// <summary>The flute lying in the room; it carries a 2D collider.</summary>
    public SpriteRenderer smallFlute = null!;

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

    protected override void Start() => onAllComplete += OnAllComplete;

    protected override void PlayNote(int index) => buttons[index].MakeSound();

    protected override Node PieceOf(int index) => buttons[index].Node;

    protected override void NextTune()
    {
        base.NextTune();
        if (valueState == 2)
        {
            snake.Node.MoveLocalYTo(SnakeLoweredY, 0.5f);
        }
        else if (valueState == 1)
        {
            snakeSkin.FadeTo(0f, 0.3f);
        }
    }

    /// <summary>From the first tune again: the snake rises and spreads its hood, then the flute plays.</summary>
    protected override void Retry()
    {
        valueState = 0;
        speed = StartSpeed;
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

    private void OnAllComplete()
    {
        snake.Node.MoveLocalYTo(SnakeSunkY, 0.5f).OnComplete(() => controller.CompleteLevel(true));
        Node.MoveLocalYTo(PutAwayY, FluteSeconds).SetEase(Ease.InOutExpo);
        snake.FadeTo(0f, 0.4f).SetDelay(0.2f);
        Enabled = false;
    }
}
