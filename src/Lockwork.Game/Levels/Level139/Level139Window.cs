/*
 * Runs one curtained window, from the tap that opens it to the item it reveals. OnTap fades the
 * curtains through SwitchWindow, then enables the item's collider so that it can be dragged or, if
 * the window is empty, asks the controller for a shuffle. During that shuffle the controller
 * closes the window and deals items in through AddPart.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level139;

/// <summary>A curtained window: a tap draws the curtain on whatever was dealt into it.</summary>
public sealed class Level139Window : TapBehaviour
{
    public SpriteRenderer closedCurtain = null!;

    public SpriteRenderer openedCurtain = null!;

    /// <summary>Holds at most one item, as its first child.</summary>
    public Node partWrapper = null!;

    public Level139WindowsController windowsController = null!;

    private Collider2D? windowCollider;

    /// <summary>Draws or closes the curtain; answers the fade whose end ends the move.</summary>
    public Tween SwitchWindow(bool isOpen)
    {
        if (isOpen)
        {
            // Opening sets the shared flag here; closing leaves it alone, and the controller's
            // SwitchWindows resets it after its loop.
            windowsController.IsOpened = true;
            closedCurtain.FadeTo(0f, 0.35f);
            return openedCurtain.FadeTo(1f, 0.3f);
        }

        closedCurtain.FadeTo(1f, 0.2f);
        // OnTap switched the collider off, so closing has to make the window tappable again.
        SetColliderEnabled(true);
        return openedCurtain.FadeTo(0f, 0.25f);
    }

    public Level139Item? GetPart() =>
        partWrapper.Children.Count > 0 ? partWrapper.Children[0].GetComponent<Level139Item>() : null;

    public void AddPart(Level139Item item)
    {
        item.Node.SetParent(partWrapper, keepWorld: false);
        item.Node.LocalPosition = Vector3.Zero;
    }

    protected override void Start() => windowCollider = GetComponent<Collider2D>();

    protected override void OnTap(Vector2 tapPosition)
    {
        if (windowsController.IsOpened || windowsController.IsComplete || windowsController.IsBusy)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        // Off until the curtain closes, which leaves the item's own collider to take the drag.
        SetColliderEnabled(false);
        SwitchWindow(true).OnComplete(() =>
        {
            if (GetPart() is { } item)
            {
                item.SetColliderEnabled(true);
            }
            else
            {
                windowsController.StartShuffle();
            }
        });
    }

    private void SetColliderEnabled(bool enabled)
    {
        if (windowCollider is not null)
        {
            windowCollider.Enabled = enabled;
        }
    }
}
