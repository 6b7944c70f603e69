/*
 * Moves a tapped emblem piece to its place on the door and swaps it there for the door's own
 * sprite. The click starts a chain of tweens, a pinch and then the flight, whose last callback,
 * Arrive, disables this component and has the door controller check whether pieces remain.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level070;

/// <summary>One piece of the door's emblem: tapped, it flies to its place on the door.</summary>
public sealed class Level070Part : Component, IPointerClickHandler
{
    private const float PinchScale = 0.7f;
    private const float PinchSeconds = 0.1f;
    private const float FlightSeconds = 0.3f;
    private const float SwapSeconds = 0.2f;

    /// <summary>The piece's place on the door, transparent until it arrives.</summary>
    public SpriteRenderer partOnDoor = null!;

    public Level070DoorController doorController = null!;

    public TutorialStar? star;

    private SpriteRenderer rend = null!;
    private Collider2D collider = null!;

    public void OnPointerClick(PointerEventData eventData)
    {
        // Switched off first, so that further taps do not start the flight again.
        collider.Enabled = false;
        star?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        Node.ScaleTo(PinchScale, PinchSeconds).OnComplete(() =>
        {
            Node.ScaleTo(1f, PinchSeconds);
            Node.RotateTo(Vector3.Zero, PinchSeconds);
            // The flight takes 0.3 seconds against 0.1 for the turn and regrowth, so the piece
            // lands upright at full size.
            Node.MoveTo(partOnDoor.Node.Position, FlightSeconds).OnComplete(Arrive);
        });
    }

    protected override void Start()
    {
        rend = GetComponent<SpriteRenderer>()!;
        collider = GetComponent<Collider2D>()!;
        star?.AddToLevelList();
    }

    private void Arrive()
    {
        partOnDoor.FadeTo(1f, SwapSeconds);
        rend.FadeTo(0f, SwapSeconds);
        // Must come before CheckParts, which counts an enabled piece as missing.
        Enabled = false;
        doorController.CheckParts();
    }
}
