/*
 * Cycles pictures on taps and also acts as a sliding cover over the final button. The drag base's
 * isComplete serves as the lock: Start sets it, a tap that lands on LINES while the gears run
 * clears it once the holder has faded, and a tap to another picture sets it again. While it is
 * clear, PushAside checks the position on every drag, then parks the monitor and enables the
 * button, whose action opens the door and completes the level.
 */
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level087;

/// <summary>
/// The monitor on its bracket: each tap shows the next picture. The lines picture, shown while the
/// gears run, frees it from the bracket; dragged aside it uncovers the button that opens the door.
/// </summary>
public sealed class Level087Monitor : FreeDrag, IPointerClickHandler
{
    private const float AsideX = -0.75f;
    private const float ParkedX = -1.4f;

    public Level087PicType picType;

    /// <summary>One picture per <see cref="Level087PicType"/>, in its order.</summary>
    public string[] icons = [];

    public SpriteRenderer? pic;
    public SpriteRenderer? holder;
    public Level087Doorway? doorway;
    public Collider2D? button;
    public Node? door;
    public LocationController? controller;

    public void OnPointerClick(PointerEventData eventData)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Beep);
        // Wraps at the icon count: with four icons, GEAR (3) gives (3 + 1) % 4 = 0, UNLOCK. An
        // empty array would make this divide by zero.
        picType = (Level087PicType)(((int)picType + 1) % icons.Length);
        if (pic is not null)
        {
            pic.Sprite = icons[(int)picType];
        }

        if (doorway is { IsGearsActive: true } && picType == Level087PicType.LINES && isComplete)
        {
            Tween.Complete(Node);
            Node.ShakeScale(0.1f, 0.1f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
            holder?.FadeTo(0f, 0.2f).OnComplete(() => isComplete = false);
        }
        else
        {
            // The holder stays faded after this relock; with four icons, four taps bring LINES
            // round and free the monitor again.
            isComplete = true;
        }
    }

    protected override void Start()
    {
        isComplete = true;
        if (button?.GetComponent<Level087Button>() is { } finalButton)
        {
            finalButton.action += OpenDoor;
        }

        onDrag += PushAside;
    }

    private void PushAside()
    {
        // Left is negative: x = -0.5 is not far enough, while x = -0.8 passes -0.75 and the
        // monitor goes on to ParkedX.
        if (isComplete || Node.LocalPosition.X >= AsideX)
        {
            return;
        }

        // Locked first, so that further drag events return above and the parking runs once.
        isComplete = true;
        if (button is not null)
        {
            button.Enabled = true;
        }

        Node.MoveLocalXTo(ParkedX, 0.5f);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    private void OpenDoor()
    {
        AudioManager.Instance?.PlaySound(SoundNames.DragWood);
        door?.MoveLocalXTo(2.9f, 1f);
        controller?.CompleteLevel(true);
    }
}
