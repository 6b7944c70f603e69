using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level090;

/// <summary>
/// The six-sided frame: each tap turns it a sixth and selects the next of six slots. When every
/// slot holds its target value the screen rises and the shutters open.
/// </summary>
public sealed class Level090Controller : TapBehaviour
{
    public const int Slots = 6;

    public int[] value = new int[Slots];
    public Level090Weight? weight;
    public SpriteRenderer? numberOfFrame;

    /// <summary>The selected slot, 0 to 5.</summary>
    public int currentHorisontalStep;

    public Node? screen;
    public Node? leftDoor;
    public Node? rightDoor;
    public ParticleEmitter[] particles = [];
    public LocationController? controller;

    /// <summary>Digit sprites: entry i shows i.</summary>
    public string[] numbers = [];

    public int[] validValue = new int[Slots];
    public int angle;

    private bool opened;

    public void CheckValues()
    {
        if (opened || !value.SequenceEqual(validValue))
        {
            return;
        }

        opened = true;
        foreach (var collider in new Component?[] { this, weight }.Select(part => part?.GetComponent<Collider2D>()))
        {
            if (collider is not null)
            {
                collider.Enabled = false;
            }
        }

        foreach (var emitter in particles)
        {
            emitter.Stop();
        }

        AudioManager.Instance?.PlaySound(SoundNames.Magic);
        screen?.MoveLocalYTo(5f, 1f).SetDelay(0.3f).OnComplete(OpenShutters);
    }

    protected override void Start()
    {
        currentHorisontalStep = 0;
        angle = 360 - (360 / Slots);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Turn(Node, angle, CheckValues);
        currentHorisontalStep = (currentHorisontalStep + 1) % Slots;
        if (numberOfFrame is not null)
        {
            numberOfFrame.Sprite = numbers[currentHorisontalStep];
        }

        weight?.SetValue();
    }

    /// <summary>The dials' turn: a knock, a short delay, the turn by the shortest way and a shake.</summary>
    internal static void Turn(Node dial, int degrees, Action turned)
    {
        Tween.Complete(dial);
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        dial.RotateLocalTo(new Vector3(0f, 0f, dial.LocalRotation.Z + degrees), 0.3f).SetDelay(0.1f).OnComplete(turned);
        dial.ShakeScale(0.2f, 0.1f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
    }

    private void OpenShutters()
    {
        leftDoor?.MoveLocalXTo(-2f, 0.5f).OnStart(() => AudioManager.Instance?.PlaySound(SoundNames.OpeningShutters));
        rightDoor?.MoveLocalXTo(2f, 0.5f).OnComplete(() => controller?.CompleteLevel(true));
    }
}
