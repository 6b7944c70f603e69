using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level068;

/// <summary>One pin of the lock: each tap pushes it one notch further in, the third back out.</summary>
public sealed class Level068LockPart : Component, IPointerClickHandler
{
    public const int StateCount = 3;

    private const float MoveSeconds = 0.3f;
    private const float HideDelay = 1f;
    private const float HideSeconds = 0.8f;

    /// <summary>The pin's length at each notch.</summary>
    private static readonly float[] Lengths = [1f, 0.6f, 0.2f];

    public Level068Locker lockerController = null!;

    public TutorialStar? star;

    /// <summary>The notch the key's bit asks for.</summary>
    public int validState;

    public int state;

    private Collider2D collider = null!;
    private SpriteRenderer rend = null!;

    public static float LengthAt(int state) => Lengths[state];

    public bool IsValidState() => state == validState;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (lockerController.IsComplete)
        {
            return;
        }

        state = (state + 1) % StateCount;
        ChangeState(state);
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        lockerController.CheckLock();
    }

    public void ChangeState(int state)
    {
        Tween.Complete(Node);
        Node.ScaleYTo(Lengths[state], MoveSeconds).SetEase(Ease.InOutExpo);
    }

    /// <summary>The opened lock lets go of its pin: it can no longer be tapped and fades away.</summary>
    public void HidePart()
    {
        star?.Complete();
        collider.Enabled = false;
        rend.FadeTo(0f, HideSeconds).SetDelay(HideDelay);
    }

    protected override void Start()
    {
        collider = GetComponent<Collider2D>()!;
        rend = GetComponent<SpriteRenderer>()!;
        star?.AddToLevelList();
    }
}
