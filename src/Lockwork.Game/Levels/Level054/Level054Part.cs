using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level054;

/// <summary>A hexagonal tile of the door's mosaic: each tap turns it a sixth of a turn.</summary>
public sealed class Level054Part : TapBehaviour
{
    private const int StepDegrees = 60;
    private const int LastState = 5;
    private const float TurnSeconds = 0.5f;
    private const float FadeSeconds = 1f;

    public Level054Controller controller = null!;

    public TutorialStar? star;

    /// <summary>Sixths of a turn from upright, 0 to 5.</summary>
    public int currentState;

    /// <summary>A turn is running.</summary>
    public bool isActive;

    public bool IsValidState() => currentState == 0;

    public void RotatePart()
    {
        isActive = true;
        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        if (currentState < LastState)
        {
            currentState++;
            Rotarion((int)(Node.LocalRotation.Z + StepDegrees));
        }
        else
        {
            currentState = 0;
            Rotarion(0f);
        }
    }

    /// <summary>Turns the tile to the absolute angle <paramref name="angle"/> and checks the mosaic when it stands.</summary>
    public void Rotarion(float angle) =>
        Node.RotateLocalTo(new Vector3(0f, 0f, angle), TurnSeconds)
            .SetEase(Ease.InOutElastic)
            .OnComplete(() =>
            {
                isActive = false;
                controller.CheckParts();
            });

    /// <summary>The mosaic is solved: the tile stops taking taps and fades away.</summary>
    public void Deactivate()
    {
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        GetComponent<SpriteRenderer>()?.FadeTo(0f, FadeSeconds);
        Enabled = false;
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        currentState = (int)Node.LocalRotation.Z / StepDegrees;
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (!Enabled || controller.IsComplete || isActive)
        {
            return;
        }

        RotatePart();
    }
}
