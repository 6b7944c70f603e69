using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Levels.Level083;

/// <summary>
/// The box: driven right its door rises and frees the gear inside; once open, driven left it
/// pushes the switched-on gear slot aside.
/// </summary>
public sealed class Level083Box : Level083Button
{
    private const float OpenHeight = 1f;
    private const float SlotPushedAside = -0.65f;

    /// <summary>Local y 0 is closed, 1 open.</summary>
    public Node boxDoor = null!;

    /// <summary>The gear item's collider, off until the door is open.</summary>
    public Collider2D gearEntity = null!;

    public Level083MovingButton movingButton = null!;

    /// <summary>The door is open.</summary>
    public bool isComplete;

    protected override void Update()
    {
        if (!IsDriven)
        {
            return;
        }

        if (!isComplete)
        {
            DriveDoor();
        }
        else if (movingButton.isSwitcherOn)
        {
            PushSlot();
        }
    }

    /// <summary>Turning left lowers the door, right raises it.</summary>
    private void DriveDoor()
    {
        var position = boxDoor.LocalPosition;
        var y = Math.Max(0f, position.Y + Travel);
        boxDoor.LocalPosition = position with { Y = y };
        if (y >= OpenHeight)
        {
            isComplete = true;
            AudioManager.Instance?.PlaySound(SoundNames.Tap);
            movingButton.movingGearEntity.IsDestroy = false;
            gearEntity.Enabled = true;
        }
    }

    private void PushSlot()
    {
        var slot = movingButton.Node;
        var position = slot.LocalPosition;
        var x = Math.Min(0f, position.X + Travel);
        slot.LocalPosition = position with { X = x };
        if (x <= SlotPushedAside)
        {
            AudioManager.Instance?.PlaySound(SoundNames.Tap);
            movingButton.isSwitcherOn = false;
            movingButton.isClosed = false;
            movingButton.isDisabled = true;
        }
    }
}
