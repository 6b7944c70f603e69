using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Engine.UI;
using Lockwork.Game.Core;

namespace Lockwork.Game.Hints;

/// <summary>
/// A hint marker of a room step. It is open while registered with the level; a bought hint shows
/// it (and unregisters it, so the next hint picks another), after which it keeps pulsing every
/// <see cref="timeInterval"/> seconds until its step is completed or the level ends. Until then its
/// spot is a place a piece held by keyboard can be carried to.
/// </summary>
public sealed class TutorialStar : Component, IDropSpots
{
    private const float SpinSeconds = 2f;
    private const float GrowSeconds = 1f;
    private const float ShrinkDelay = 0.5f;
    private const float ShrinkSeconds = 1f;
    private const float ShowScale = 1.5f;
    private const float RepeatScale = 0.5f;

    /// <summary>Seconds between the end of one pulse and the next.</summary>
    public float timeInterval = 10f;

    private bool isComplete;

    private static LocationController? Level => GameManager.Instance?.currentLocationController;

    /// <summary>Registers the marker as an open step of the level on screen.</summary>
    public void AddToLevelList() => Level?.AddStar(this);

    /// <summary>Plays the hint: a spin with a big pulse, then smaller pulses until the step is done.</summary>
    public void ShowStar()
    {
        if (Level is not { } level || level.IsCompleteLevel())
        {
            return;
        }

        level.RemoveStar(this);
        Tween.Kill(Node);
        Pulse(ShowScale);
    }

    /// <summary>The step is done: the marker leaves the level and stops pulsing after its next check.</summary>
    public void Complete()
    {
        Level?.RemoveStar(this);
        isComplete = true;
        Enabled = false;
    }

    public bool IsComplete() => isComplete;

    public IEnumerable<Node> DropSpotsFor(Node held) => [Node];

    private void Repeat()
    {
        if (isComplete || Level is not { } level || level.IsCompleteLevel())
        {
            return;
        }

        Pulse(RepeatScale);
    }

    private void Pulse(float peakScale)
    {
        // One full clockwise turn from wherever the last one left it (a turn ends at -360).
        var euler = Node.EulerAngles;
        Node.EulerAngles = euler with { Z = euler.Z % 360f };
        Node.RotateTo(new Vector3(0f, 0f, -360f), SpinSeconds, RotateMode.FastBeyond360).SetEase(Ease.InOutExpo);
        Node.ScaleTo(peakScale, GrowSeconds).OnComplete(() =>
            Node.ScaleTo(0f, ShrinkSeconds).SetDelay(ShrinkDelay).OnComplete(() => Invoke(Repeat, timeInterval)));
    }
}
