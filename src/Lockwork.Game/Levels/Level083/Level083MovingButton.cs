using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level083;

/// <summary>
/// The gear slot with its switch. A gear fitted in it and driven for two seconds turns the switch
/// on and stays locked in; while shut, the slot blocks the lower half of the lever's travel.
/// </summary>
public sealed class Level083MovingButton : Level083Button
{
    private const float FitSeconds = 0.2f;

    /// <summary>The slot blocks the lever's lower half.</summary>
    public bool isClosed = true;

    public bool isSwitcherOn;

    /// <summary>A gear sits in the slot.</summary>
    public bool isActiveMovingGear;

    public bool isComplete;

    /// <summary>The switch's first picture, faded out when it turns on.</summary>
    public SpriteRenderer switcherOn = null!;

    /// <summary>The switch's turned-on picture, faded in.</summary>
    public SpriteRenderer SwitcherOff = null!;

    public Entity movingGearEntity = null!;

    /// <summary>Where the gear lies before it is used.</summary>
    public Node box = null!;

    public TutorialStar? starBoxGear;

    /// <summary>Seconds of driving still needed.</summary>
    public float timeToTurnOff = 2f;

    protected override void Start()
    {
        base.Start();
        starBoxGear?.AddToLevelList();
        movingGearEntity.IsReturnAfterDestroy = false;
        movingGearEntity.onUse += OnGearFitted;
        movingGearEntity.onReset += OnGearReturned;
    }

    protected override void Update()
    {
        if (!IsDriven || isSwitcherOn || !isActiveMovingGear || value.dragDirection is not (1 or 2))
        {
            return;
        }

        timeToTurnOff -= World.DeltaTime;
        var gear = movingGearEntity.Node;
        gear.LocalRotation = gear.LocalRotation with { Z = -mainGear.LocalRotation.Z };
        if (timeToTurnOff <= 0f)
        {
            LockGear();
        }
    }

    private void OnGearFitted()
    {
        if (isActiveMovingGear)
        {
            return;
        }

        starBoxGear?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        isActiveMovingGear = true;
        movingGearEntity.Node.MoveTo(Node.Position, FitSeconds);
    }

    private void OnGearReturned()
    {
        isActiveMovingGear = false;
        var gear = movingGearEntity.Node;
        gear.SetParent(box, keepWorld: true);
        gear.LocalRotation = Vector3.Zero;
        gear.MoveTo(movingGearEntity.startPosition, FitSeconds);
        if (isComplete && gear.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    /// <summary>Driven long enough: the gear stays in the slot and the switch turns on.</summary>
    private void LockGear()
    {
        movingGearEntity.onUse.ClearActions();
        movingGearEntity.Node.SetParent(Node, keepWorld: true);
        movingGearEntity.obj = null;
        isSwitcherOn = true;
        isActiveMovingGear = true;
        isComplete = true;
        switcherOn.FadeTo(0f, 0.4f);
        SwitcherOff.FadeTo(1f, 0.3f);
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
    }
}
