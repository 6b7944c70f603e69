using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level037;

/// <summary>One bell: a tap rings it (it swings while it rings) and adds its symbol to the peal.</summary>
public sealed class Level037Button : TapBehaviour
{
    private const float SwingSeconds = 0.3f;
    private static readonly Vector3 SwingStrength = new(0f, 0f, 20f);

    /// <summary>The bell that swings.</summary>
    public Node bell = null!;

    /// <summary>The symbol this bell adds to the peal.</summary>
    public string value = "";

    public Level037BtnController btnController = null!;

    public TutorialStar? star;

    /// <summary>The bell is still swinging: another tap is ignored.</summary>
    public bool isActive;

    protected override void Start() => star?.AddToLevelList();

    protected override void OnTap(Vector2 tapPosition)
    {
        if (isActive)
        {
            return;
        }

        star?.Complete();
        isActive = true;
        AudioManager.Instance?.PlaySound(SoundNames.Bell);
        bell.ShakeRotation(SwingSeconds, SwingStrength, vibrato: 10, randomness: 90, snapping: false, fadeOut: true)
            .OnComplete(() => isActive = false);
        btnController.PutValue(value);
    }
}
