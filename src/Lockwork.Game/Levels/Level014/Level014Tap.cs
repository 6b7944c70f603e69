using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level014;

/// <summary>
/// The touch area over the carved face: while a finger is on it the eyes open and both look towards
/// the finger. The left eye stays put once it has looked down, the right once it has looked up;
/// with both, a hand offers the key.
/// </summary>
public sealed class Level014Tap : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const float ShowSeconds = 0.5f;
    private const float BlinkSeconds = 0.3f;
    private const float CentreBand = 0.03f;
    private const float LookDown = -0.12f;
    private const float LookUp = 0.13f;

    public SpriteRenderer leftEye = null!;

    public SpriteRenderer rightEye = null!;

    public SpriteRenderer eyeSocketLeft = null!;

    public SpriteRenderer eyeSocketRight = null!;

    public SpriteRenderer hand = null!;

    /// <summary>The key; its collider starts disabled.</summary>
    public SpriteRenderer key = null!;

    public TutorialStar? starKey;

    /// <summary>Radius of the eyes' movement in their sockets.</summary>
    public float r = 0.14f;

    private bool isCompleteLeft;
    private bool isCompleteRight;

    public void OnPointerDown(PointerEventData eventData)
    {
        PlaceEyes(eventData);
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        FadeEyes(1f);
    }

    public void OnDrag(PointerEventData eventData)
    {
        PlaceEyes(eventData);
        if (!isCompleteLeft && IsCentred(leftEye) && leftEye.Node.LocalPosition.Y <= LookDown)
        {
            isCompleteLeft = true;
            Fix(eyeSocketLeft, leftEye);
        }

        if (!isCompleteRight && IsCentred(rightEye) && rightEye.Node.LocalPosition.Y >= LookUp)
        {
            isCompleteRight = true;
            Fix(eyeSocketRight, rightEye);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!(isCompleteLeft && isCompleteRight))
        {
            FadeEyes(0f);
        }
    }

    private static bool IsCentred(SpriteRenderer eye) => Math.Abs(eye.Node.LocalPosition.X) < CentreBand;

    private static void Blink(SpriteRenderer sprite) =>
        sprite.FadeTo(0f, BlinkSeconds).OnComplete(() => sprite.FadeTo(1f, BlinkSeconds));

    /// <summary>Both eyes look the way the finger is from the middle of the room.</summary>
    private void PlaceEyes(PointerEventData eventData)
    {
        var pointer = PointerWorld.Of(eventData);
        var angle = MathF.Atan2(pointer.Y, pointer.X);
        var look = new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), -1f);
        if (!isCompleteLeft)
        {
            leftEye.Node.LocalPosition = look;
        }

        if (!isCompleteRight)
        {
            rightEye.Node.LocalPosition = look;
        }
    }

    /// <summary>Opens or closes the eyes; this cuts short a blink still running, so it cannot undo a close.</summary>
    private void FadeEyes(float alpha)
    {
        foreach (var sprite in new[] { eyeSocketLeft, eyeSocketRight, leftEye, rightEye })
        {
            Tween.Kill(sprite);
            sprite.FadeTo(alpha, ShowSeconds);
        }
    }

    private void Fix(SpriteRenderer socket, SpriteRenderer eye)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        Blink(socket);
        Blink(eye);
        CheckEyes();
    }

    private void CheckEyes()
    {
        if (!(isCompleteLeft && isCompleteRight))
        {
            return;
        }

        starKey?.AddToLevelList();
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        hand.FadeTo(1f, ShowSeconds);
        key.FadeTo(1f, ShowSeconds).OnComplete(() => key.GetComponent<Collider2D>()!.Enabled = true);
        GetComponent<Collider2D>()!.Enabled = false;
    }
}
