using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Hints;

/// <summary>
/// The hint cursors: a hand that demonstrates taps and drags, a phone that demonstrates shakes and
/// tilts (with the desktop key that does it), and a bobbing arrow. Each cursor runs one endless
/// animation at a time; starting another on the same cursor replaces it.
/// </summary>
public sealed class TutorialController : Singleton<TutorialController>
{
    private const float PressedScale = 0.8f;
    /// <summary>The phone's turn when idle and at the start of a shake.</summary>
    public const float PhoneRestAngle = 25f;
    private const float ArrowBob = 0.2f;
    private const string ShakeKeys = "Space";

    private static readonly Vector3 PhonePosition = new(0f, 1f, 0f);

    public Node cursorHand = null!;

    public Node cursorPhone = null!;

    public Node arrow = null!;

    /// <summary>The key caption shown with the phone; it stays upright while the phone turns.</summary>
    public TextMesh? phoneCaption;

    private Tween? handSequence;
    private Tween? phoneSequence;
    private Tween? arrowSequence;

    /// <summary>A hand pulsing at <paramref name="position"/> (local).</summary>
    public void Tap(Vector3 position)
    {
        StartHand(position);
        handSequence = cursorHand.ScaleTo(PressedScale, 1f).SetLoops(-1);
    }

    /// <summary>A hand that presses at <paramref name="startPosition"/> and moves to <paramref name="endPosition"/>.</summary>
    public void Drag(Vector3 startPosition, Vector3 endPosition)
    {
        StartHand(startPosition);
        handSequence = Tween.Sequence()
            .Append(cursorHand.ScaleTo(PressedScale, 0.5f))
            .Append(cursorHand.MoveLocalTo(endPosition, 1f))
            .SetLoops(-1);
    }

    /// <summary>A hand that presses on the first item, carries it to the second and presses again.</summary>
    public void Combine(Vector3 object01Position, Vector3 object02Position)
    {
        StartHand(object01Position);
        handSequence = Tween.Sequence()
            .Append(cursorHand.ScaleTo(PressedScale, 0.5f))
            .Append(cursorHand.ScaleTo(1f, 0.5f))
            .Append(cursorHand.MoveLocalTo(object02Position, 1f))
            .Append(cursorHand.ScaleTo(PressedScale, 0.5f))
            .Append(cursorHand.ScaleTo(1f, 0.5f))
            .SetLoops(-1);
    }

    /// <summary>A pressed hand rubbing back and forth, <paramref name="speedScrub"/> seconds each way.</summary>
    public void Scrub(Vector3 startPosition, Vector3 endPosition, float speedScrub)
    {
        StartHand(startPosition);
        cursorHand.ScaleTo(PressedScale, 0.5f);
        handSequence = Tween.Sequence()
            .Append(cursorHand.MoveLocalTo(endPosition, speedScrub))
            .Append(cursorHand.MoveLocalTo(startPosition, speedScrub))
            .SetLoops(-1);
    }

    /// <summary>A phone rocking from side to side.</summary>
    public void Shake()
    {
        StartPhone(PhoneRestAngle, ShakeKeys);
        phoneSequence = Tween.Sequence()
            .Append(cursorPhone.RotateTo(new Vector3(0f, 0f, -PhoneRestAngle), 0.3f))
            .Append(cursorPhone.RotateTo(new Vector3(0f, 0f, PhoneRestAngle), 0.3f))
            .SetLoops(-1);
    }

    /// <summary>A phone tilting to <paramref name="angle"/> degrees (positive leans left) and back.</summary>
    public void Till(float angle)
    {
        StartPhone(0f, TiltKeys(angle));
        phoneSequence = Tween.Sequence()
            .Append(cursorPhone.RotateTo(new Vector3(0f, 0f, angle), 0.6f, RotateMode.FastBeyond360))
            .AppendInterval(1f)
            .Append(cursorPhone.RotateTo(Vector3.Zero, 0.3f))
            .AppendInterval(0.5f)
            .SetLoops(-1);
    }

    /// <summary>An arrow at <paramref name="position"/> (local) pointing at <paramref name="angle"/> degrees, bobbing.</summary>
    public void ShowArrow(Vector3 position, float angle)
    {
        StopCursor(arrow, ref arrowSequence);
        arrow.LocalPosition = position;
        arrow.LocalRotation = new Vector3(0f, 0f, angle);
        arrowSequence = Tween.Sequence()
            .Append(arrow.MoveLocalYTo(position.Y + ArrowBob, 1f))
            .Append(arrow.MoveLocalYTo(position.Y, 1f))
            .SetLoops(-1);
    }

    /// <summary>Stops and hides every cursor.</summary>
    public void Reset()
    {
        Hide(cursorHand, ref handSequence);
        cursorHand.LocalScale = Vector3.One;
        Hide(cursorPhone, ref phoneSequence);
        cursorPhone.LocalRotation = new Vector3(0f, 0f, PhoneRestAngle);
        phoneCaption?.Node.SetActive(false);
        Hide(arrow, ref arrowSequence);
    }

    /// <summary>The keys that lean the desktop's virtual phone the way the animation turns.</summary>
    private static string TiltKeys(float angle) => MathF.Abs(angle) >= 180f ? "← →" : angle > 0f ? "←" : "→";

    private static void StopCursor(Node cursor, ref Tween? sequence)
    {
        sequence?.Kill();
        sequence = null;
        Tween.Kill(cursor);
        cursor.SetActive(true);
        cursor.LocalScale = Vector3.One;
    }

    private static void Hide(Node cursor, ref Tween? sequence)
    {
        sequence?.Kill();
        sequence = null;
        Tween.Kill(cursor);
        cursor.SetActive(false);
    }

    private void StartHand(Vector3 position)
    {
        StopCursor(cursorHand, ref handSequence);
        cursorHand.LocalPosition = position;
    }

    private void StartPhone(float angle, string keys)
    {
        StopCursor(cursorPhone, ref phoneSequence);
        cursorPhone.Position = PhonePosition;
        cursorPhone.EulerAngles = new Vector3(0f, 0f, angle);
        if (phoneCaption is not null)
        {
            phoneCaption.Text = keys;
            phoneCaption.Node.SetActive(true);
        }
    }
}
