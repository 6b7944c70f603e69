using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;

namespace Lockwork.Game.Levels.Level035;

/// <summary>A cheese wedge on its board: each tap turns it a quarter-turn clockwise.</summary>
public sealed class Level035Cheese : Component, IPointerClickHandler
{
    public const int maxState = 3;

    private const float TurnSeconds = 0.5f;
    private const float ResetSeconds = 1f;

    /// <summary>The quarter-turns that show the wedge the right way round.</summary>
    public int validState;

    public Level035Controller controller = null!;

    public TutorialStar? star;

    private int state;
    private bool isActive;

    /// <summary>The quarter-turns made so far, 0 to <see cref="maxState"/>.</summary>
    public int State => state;

    public bool IsValid() => state == validState;

    public void OnPointerClick(PointerEventData eventData) => Rotate();

    /// <summary>A quarter-turn clockwise, unless a turn is still running.</summary>
    public void Rotate()
    {
        if (isActive)
        {
            return;
        }

        star?.Complete();
        isActive = true;
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        Tween.Kill(Node);
        state = state < maxState ? state + 1 : 0;
        Node.Wiggle(0.2f, 0.1f).OnComplete(() =>
            Node.RotateLocalTo(new Vector3(0f, 0f, AngleOf(state)), TurnSeconds).OnComplete(() =>
            {
                isActive = false;
                controller.CheckCheeses();
            }));
    }

    /// <summary>The puzzle is solved: the wedge stops taking taps and turns back to its start.</summary>
    public void OnComplete()
    {
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        Node.RotateLocalTo(Vector3.Zero, ResetSeconds);
    }

    /// <summary>The wedge's z angle after <paramref name="quarterTurns"/> clockwise quarter-turns.</summary>
    public static float AngleOf(int quarterTurns) => (360 - (90 * quarterTurns)) % 360;

    protected override void Start() => star?.AddToLevelList();
}
