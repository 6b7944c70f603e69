/*
 * Lifts the tile off the key and, once the key is used, finishes the level. A tap disables the
 * tile's own collider and starts the lift, whose end enables the key's collider; the key's onUse
 * then runs Unlock, which shakes the door before hiding the boards and completing the level.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level108;

/// <summary>A loose floor tile: tapped, it jumps up and off, showing the key hidden beneath it.</summary>
public sealed class Level108Tile : TapBehaviour
{
    private const float LiftHeight = 0.3f;
    private const float LiftSeconds = 0.2f;
    private const float FadeDelay = 0.1f;
    private const float ShakeSeconds = 0.1f;
    private const float ShakeStrength = 0.1f;

    /// <summary>The key's grab area, off until the tile is lifted.</summary>
    public Collider2D key = null!;

    public LocationController controller = null!;

    public Node door = null!;

    public List<Level108DragWood> woods = [];

    public TutorialStar? starLock;

    public TutorialStar? starKey;

    protected override void Start()
    {
        // The Entity is looked up on the collider's own node, so both must sit on the key's node.
        key.GetComponent<Entity>()!.onUse += Unlock;
        starLock?.AddToLevelList();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        starKey?.AddToLevelList();
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        if (GetComponent<Collider2D>() is { } collider)
        {
            // Switched off before the lift starts, so the tile can't be tapped again while it
            // moves and fades.
            collider.Enabled = false;
        }

        // The key becomes grabbable at 0.2 s, while the tile's fade, delayed by 0.1 s, runs on
        // until 0.3 s.
        Node.MoveLocalYTo(Node.LocalPosition.Y + LiftHeight, LiftSeconds).OnComplete(() => key.Enabled = true);
        GetComponent<SpriteRenderer>()?.FadeTo(0f, LiftSeconds).SetDelay(FadeDelay);
    }

    private void Unlock()
    {
        starLock?.Complete();
        starKey?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.ShakeScale(ShakeSeconds, ShakeStrength, vibrato: 10, randomness: 90f, fadeOut: true).OnComplete(() =>
        {
            foreach (var wood in woods)
            {
                wood.HideHolder();
            }

            controller.CompleteLevel(true);
        });
    }
}
