/*
 * Handles the drop of the dragged pin, which ends in one of two ways. A drop before the controller
 * reports completion, or too far from the watermelon, sends the pin back to the position stored in
 * Start. Otherwise OnDropped chains a move and two turns, and the last turn's completion calls
 * Smash, which swaps the scene's nodes.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Bonus.PromoLevel02;

/// <summary>The rolling pin: dropped on the watermelon once the board is done, it smashes it and frees the key.</summary>
public sealed class PromoLevel02Rolling : FreeDragBehaviours
{
    private const float ReturnSeconds = 0.3f;
    private const float SwingSeconds = 0.3f;
    private const float SmashDistance = 0.5f;
    private const float DragZ = -0.1f;

    /// <summary>Where the pin is raised over the watermelon before it comes down.</summary>
    private static readonly Vector3 SwingPosition = new(-1.24f, 0.83f, -0.03f);

    public Node key = null!;
    public Node watermelon = null!;
    public Node watermelonCrashed = null!;
    public PromoLevel02Controller controller = null!;

    private Collider2D? ownCollider;
    private Vector3 startPos;

    protected override void Start()
    {
        ownCollider = GetComponent<Collider2D>();
        // Read once, before a drag changes Z, so a failed drop also restores the pin's depth.
        startPos = Node.Position;
        onBeginDrag += () => Node.Position = Node.Position with { Z = DragZ };
        onEndDrag += OnDropped;
    }

    private void OnDropped()
    {
        if (!controller.IsComplete || PointerWorld.PlanarDistance(Node.Position, watermelon.Position) > SmashDistance)
        {
            Node.MoveTo(startPos, ReturnSeconds);
            return;
        }

        // Turned off before the tweens start, so a new drag can't compete with the swing for the
        // pin's position.
        if (ownCollider is not null)
        {
            ownCollider.Enabled = false;
        }

        Node.MoveTo(SwingPosition, SwingSeconds);
        // The raise and first turn share 0.3 s; the second turn adds 0.3 s, so Smash runs about
        // 0.6 s after the drop.
        Node.RotateTo(new Vector3(0f, 0f, -155f), SwingSeconds).OnComplete(() =>
            Node.RotateTo(new Vector3(0f, 0f, -105f), SwingSeconds).OnComplete(Smash));
    }

    private void Smash()
    {
        AudioManager.Instance?.PlaySound(SoundNames.BreakWood);
        key.SetActive(true);
        watermelonCrashed.SetActive(true);
        watermelon.SetActive(false);
        Node.SetActive(false);
        Enabled = false;
    }
}
