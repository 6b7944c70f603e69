/*
 * Runs the shooting cycle of the mended bow, with two colliders that take turns accepting taps. A
 * tap on the bow draws it and then enables the targets area; Level112Targets answers a tap there
 * by calling BowShot, which disables that area, steps the bow aside, turns it and sends the arrow
 * off. EndShot then keeps or resets the arrow and re-enables the bow, or calls PutAway after the
 * third hit. The steps are chained through tween callbacks, so durations and delays set their
 * order.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level112;

/// <summary>
/// The mended bow in the player's hands: a tap draws it, a tap on the wall looses the arrow there.
/// Three arrows in three targets put it away and open the door.
/// </summary>
public sealed class Level112Bow : Component, IPointerClickHandler
{
    private const int ArrowCount = 3;
    private const float AimOffset = 14f;
    private static readonly Vector3 NockedArrow = new(0f, 0.48f, 0f);

    public SpriteRenderer bow = null!;

    public SpriteRenderer bowString = null!;

    public SpriteRenderer tautBowString = null!;

    public List<SpriteRenderer> arrows = [];

    /// <summary>The targets area, tappable only while the bow is drawn.</summary>
    public Collider2D targets = null!;

    public LocationController controller = null!;

    public TutorialStar? starBow;

    private Collider2D bowCollider = null!;
    /// <summary>
    /// Index of the arrow on the bow and also the number of hits. It reaches 3 after the last hit,
    /// past the end of the list, so CurrentArrow must not be read from then on.
    /// </summary>
    private int arrowId;
    private Vector3 aimPoint;

    private Node CurrentArrow => arrows[arrowId].Node;

    public void OnPointerClick(PointerEventData eventData)
    {
        bowCollider.Enabled = false;
        AudioManager.Instance?.PlaySound(SoundNames.Saw);
        CurrentArrow.MoveLocalYTo(0f, 0.15f);
        tautBowString.FadeTo(1f, 0.2f);
        bowString.FadeTo(0f, 0.25f).OnComplete(() => targets.Enabled = true);
    }

    /// <summary>Looses the arrow on the bow at <paramref name="target"/>, where it ends at <paramref name="arrowScale"/>.</summary>
    public void BowShot(Vector3 target, float arrowScale, bool isHit)
    {
        targets.Enabled = false;
        aimPoint = target;
        var toRight = target.X >= 0f;
        var scale = Node.LocalScale;
        Node.LocalScale = scale with { X = toRight ? 1f : -1f };
        // The bow steps to the side opposite the target; aiming waits for the move because the
        // angle is measured from the bow's new position.
        Node.MoveLocalXTo(toRight ? -1f : 1f, 0.3f).OnComplete(TurnToAim);

        var arrow = CurrentArrow;
        // The 0.4 second delay lets the 0.3 second sidestep and the turn finish before the arrow
        // leaves; its 0.2 second flight then fits within this 0.25 second fade, ahead of EndShot.
        bowString.FadeTo(1f, 0.25f).SetDelay(0.4f)
            .OnStart(() =>
            {
                AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
                tautBowString.FadeTo(0f, 0.15f);
                arrow.MoveTo(target, 0.2f);
                arrow.ScaleTo(arrowScale, 0.2f);
            })
            .OnComplete(() => EndShot(arrow, isHit));
    }

    protected override void Start()
    {
        bowCollider = GetComponent<Collider2D>()!;
        bow.FadeTo(1f, 0.3f);
        bowString.FadeTo(1f, 0.3f);
        starBow?.AddToLevelList();
        arrows[arrowId].FadeTo(1f, 0.3f).OnComplete(() => bowCollider.Enabled = true);
    }

    private void EndShot(Node arrow, bool isHit)
    {
        if (isHit)
        {
            AudioManager.Instance?.PlaySound(SoundNames.HitWood);
            // Moved off the bow so that the next sidestep, flip or turn doesn't carry the stuck
            // arrow along.
            arrow.SetParent(targets.Node, keepWorld: true);
            arrowId++;
        }
        else
        {
            arrow.LocalPosition = NockedArrow;
            arrow.LocalScale = Vector3.One;
            arrow.LocalRotation = Vector3.Zero;
        }

        if (arrowId < ArrowCount)
        {
            arrows[arrowId].FadeTo(1f, 0.2f).SetDelay(0.1f);
            bowCollider.Enabled = true;
        }
        else
        {
            PutAway();
        }
    }

    private void PutAway()
    {
        starBow?.Complete();
        bowString.FadeTo(0f, 0.5f);
        tautBowString.FadeTo(0f, 0.5f);
        bow.FadeTo(0f, 0.5f).OnComplete(() => controller.CompleteLevel(true));
    }

    /// <summary>Tilts the bow toward the aim point; the art holds the arrow 14 degrees up, so the angle is offset by that.</summary>
    private void TurnToAim()
    {
        var offset = aimPoint - Node.Position;
        var isAbove = offset.Y > 0f;
        var direction = Vector2.Normalize(new Vector2(offset.X, offset.Y));
        float angle;
        // A negative X scale mirrors the bow, so the signs swap. For an aim 45 degrees above the
        // horizontal, the right-facing bow gets 45 - 14 = 31 and the mirrored one 14 - 45 = -31;
        // 45 below gives -59 and 59.
        if (Node.LocalScale.X < 0f)
        {
            angle = UnsignedAngle(-Vector2.UnitX, direction);
            angle = isAbove ? AimOffset - angle : AimOffset + angle;
        }
        else
        {
            angle = UnsignedAngle(Vector2.UnitX, direction);
            angle = isAbove ? angle - AimOffset : -angle - AimOffset;
        }

        Node.LocalRotation = new Vector3(0f, 0f, angle);
    }

    private static float UnsignedAngle(Vector2 from, Vector2 to) =>
        MathF.Acos(Math.Clamp(Vector2.Dot(from, to), -1f, 1f)) * 180f / MathF.PI;
}
