/*
 * A tap disables the mouse's collider so it is counted once, then squashes it; when that tween
 * ends, Run adds it to the tank and sends it to the tank's parent node.
 */
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level030;

/// <summary>A mouse about the room: tapped, it scurries into the tank.</summary>
public sealed class Level030Mouse : Component, IPointerClickHandler
{
    private const float CrouchScale = 0.7f;

    public Level030Tank tankController = null!;

    public TutorialStar? star;

    public void OnPointerClick(PointerEventData eventData)
    {
        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Mouse);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        Enabled = false;
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Sprite = tankController.spriteOnMove;
        }

        Node.ScaleTo(CrouchScale, 0.1f).SetEase(Ease.InOutExpo).OnComplete(Run);
    }

    protected override void Start() => star?.AddToLevelList();

    private void Run()
    {
        // Counted as the run starts, not on arrival, so the tenth mouse opens the door while still
        // on its way.
        tankController.AddMouse();
        Node.MoveTo(tankController.Node.Parent!.Position, 0.5f);
        // Delay 0.3 plus 0.2 ends with the 0.5 second move, so the mouse vanishes on arrival.
        Node.ScaleTo(0f, 0.2f).SetDelay(0.3f);
    }
}
