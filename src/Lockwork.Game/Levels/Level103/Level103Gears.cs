/*
 * Each accepted tap advances a shared step count, and both gears turn to the angle worked out from
 * it, so they stay in mesh.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level103;

/// <summary>Two meshed gears: each tap turns them an eighth of a turn, in opposite senses.</summary>
public sealed class Level103Gears : TapBehaviour
{
    private const int Steps = 8;
    private const float StepDegrees = 45f;
    private const float TurnSeconds = 0.3f;

    public Node topGear = null!;
    public Node bottomGear = null!;

    public TutorialStar? starGears;

    /// <summary>Eighths of a turn, 0 to 7.</summary>
    public int state = 4;

    public bool isBusy;

    protected override void Start() => starGears?.AddToLevelList();

    protected override void OnTap(Vector2 tapPosition)
    {
        // Taps during a turn are dropped; the top gear's tween clears the flag when it ends.
        if (isBusy)
        {
            return;
        }

        starGears?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        isBusy = true;
        // The count wraps from 7 to 0. Starting at 4, which matches the 180 degrees set in
        // Location103, four taps give 5, 6, 7, 0: upright.
        state = (state + 1) % Steps;
        bottomGear.RotateLocalTo(new Vector3(0f, 0f, -StepDegrees * state), TurnSeconds);
        topGear.RotateLocalTo(new Vector3(0f, 0f, StepDegrees * state), TurnSeconds).OnComplete(() => isBusy = false);
    }
}
