using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Bonus.PromoLevel03;

/// <summary>A number dial: each tap turns it one digit on; a tap while it turns is ignored.</summary>
public sealed class PromoLevel03Circle : TapBehaviour
{
    /// <summary>One digit of the ten around the dial.</summary>
    public const float StepDegrees = 36f;

    public const float TurnSeconds = 1f;

    /// <summary>True while the dial turns.</summary>
    public bool busy;

    public int validValue;

    /// <summary>The digit under the pointer; the designer's start digit matches the dial's start turn.</summary>
    public int currentValue;

    public PromoLevel03Controller controller = null!;

    public bool Valid() => currentValue == validValue;

    protected override void OnTap(Vector2 tapPosition)
    {
        if (busy)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        busy = true;
        Node.RotateBy(new Vector3(0f, 0f, StepDegrees), TurnSeconds).OnComplete(() =>
        {
            busy = false;
            currentValue = (currentValue + 1) % 10;
            controller.CheckPuzzle();
        });
    }
}
