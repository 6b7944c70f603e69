using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Levels.Level121;

/// <summary>An hourglass turned over by a tap: it jolts, then flips half a turn and swaps its picture.</summary>
public sealed class Level121SandClock : Component, IPointerClickHandler
{
    private const float ShakeSeconds = 0.2f;
    private const float TurnSeconds = 0.4f;
    private const float SwapDelay = 0.2f;
    private const float ShowSeconds = 0.15f;
    private const float HideSeconds = 0.2f;

    /// <summary>The turned-over picture, a child that turns with the hourglass.</summary>
    public SpriteRenderer secondClock = null!;

    /// <summary>The side the puzzle wants: 0 upright, 1 turned over.</summary>
    public int validRotationState;

    /// <summary>The side shown now: 0 upright, 1 turned over.</summary>
    public int rotationState;

    public Level121ClockController controller = null!;

    /// <summary>The upright picture.</summary>
    private SpriteRenderer? sprite;

    public bool IsValidRotation() => rotationState == validRotationState;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (controller.IsComplete)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        FinishTweens();
        Node.ShakeScale(ShakeSeconds, 0.2f, 10, 90f, fadeOut: true).OnComplete(TurnOver);
    }

    protected override void Start() => sprite = GetComponent<SpriteRenderer>();

    private void FinishTweens()
    {
        Tween.Complete(Node);
        Tween.Complete(secondClock);
        if (sprite is not null)
        {
            Tween.Complete(sprite);
        }
    }

    private void TurnOver()
    {
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        var turningOver = rotationState == 0;
        Node.RotateLocalTo(new Vector3(0f, 0f, turningOver ? 180f : 0f), TurnSeconds).OnComplete(() =>
        {
            rotationState = turningOver ? 1 : 0;
            controller.CheckClocks();
        });
        secondClock.FadeTo(turningOver ? 1f : 0f, turningOver ? ShowSeconds : HideSeconds).SetDelay(SwapDelay);
        sprite?.FadeTo(turningOver ? 0f : 1f, turningOver ? HideSeconds : ShowSeconds).SetDelay(SwapDelay);
    }
}
