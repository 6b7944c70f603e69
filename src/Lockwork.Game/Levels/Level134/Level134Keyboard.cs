using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level134;

/// <summary>
/// The keypad wedged between two rock pieces. It swings with the phone's lean; leaned past 20° it
/// knocks off the piece on that side, and with both gone it settles. The right code lifts it away.
/// </summary>
public sealed class Level134Keyboard : Keyboard
{
    private const float SampleSeconds = 0.3f;
    private const float BreakAngle = 20f;
    private const float SwingSeconds = 0.5f;
    private const float HeldUpY = -0.3f;
    private const float RadiansToDegrees = 57.29578f;
    private const float LiftY = 8f;
    private static readonly Vector3 MaskAway = new(0f, 5f, 0f);

    /// <summary>The big mask's node.</summary>
    public Node mask = null!;

    public List<Level134Number> numbers = [];

    public SpriteRenderer leftClifPart = null!;
    public SpriteRenderer rightClifPart = null!;

    /// <summary>The last sample's lean, about 0.9 × the phone's sideways lean in degrees.</summary>
    public float angle;

    /// <summary>The last sample's reading in radians, negated.</summary>
    public float tempAngle;

    /// <summary>Seconds to the next sample.</summary>
    public float timer;

    public bool leftClifIsBroken;
    public bool rightClifIsBroken;

    /// <summary>Both pieces are gone and the keypad has settled.</summary>
    public bool isComplete;

    /// <summary>Takes <paramref name="a"/> a fraction <paramref name="t"/> of the shorter way round to <paramref name="b"/>, in degrees.</summary>
    public static float LerpAngle(float a, float b, float t) => a + (t * Rotations.DeltaAngle(a, b));

    public override void OnCorrectPassword()
    {
        mask.LocalPosition = MaskAway;
        mask.SetActive(false);
        Node.MoveLocalYTo(LiftY, 1f).SetEase(Ease.InOutExpo).OnComplete(base.OnCorrectPassword);
        foreach (var number in numbers)
        {
            number.Numbers(false);
        }

        Enabled = false;
    }

    protected override void Update()
    {
        if (isComplete)
        {
            return;
        }

        if (leftClifIsBroken && rightClifIsBroken)
        {
            isComplete = true;
            Tween.Kill(Node);
            Node.RotateLocalTo(Vector3.Zero, 1f).SetEase(Ease.InOutElastic);
            return;
        }

        timer -= World.DeltaTime;
        if (timer <= 0f)
        {
            timer = SampleSeconds;
            Sample(Accelerometer.Current.Acceleration);
        }
    }

    /// <summary>
    /// The lean as the keypad has always read it: the radian reading blended toward a degree
    /// value, which comes out near 0.9 × the lean. Only a phone held up (y below −0.3) swings it.
    /// </summary>
    private void Sample(Vector3 gravity)
    {
        var theta = MathF.Atan2(gravity.X, gravity.Y);
        tempAngle = -theta;
        angle = LerpAngle(-theta, 180f - (theta * RadiansToDegrees), 0.9f);
        if (gravity.Y >= HeldUpY)
        {
            return;
        }

        Tween.Complete(Node);
        if (angle > BreakAngle)
        {
            Node.RotateLocalTo(new Vector3(0f, 0f, BreakAngle), SwingSeconds).OnComplete(() => Break(rightClifPart, ref rightClifIsBroken));
        }
        else if (angle < -BreakAngle)
        {
            Node.RotateLocalTo(new Vector3(0f, 0f, -BreakAngle), SwingSeconds).OnComplete(() => Break(leftClifPart, ref leftClifIsBroken));
        }
        else
        {
            Node.RotateLocalTo(new Vector3(0f, 0f, angle), SwingSeconds);
        }
    }

    private void Break(SpriteRenderer piece, ref bool isBroken)
    {
        if (isBroken)
        {
            return;
        }

        isBroken = true;
        AudioManager.Instance?.PlaySound(SoundNames.Blow);
        piece.Node.ShakePosition(0.2f, new Vector3(0.2f, 0.2f, 0f), vibrato: 10, randomness: 90, snapping: false, fadeOut: true).OnComplete(() =>
        {
            piece.Node.MoveLocalYTo(piece.Node.LocalPosition.Y - 1f, 0.7f);
            piece.FadeTo(0f, 0.4f).SetDelay(0.2f);
        });
    }
}
