/*
 * Turns finger drags into counted saw strokes that unlock the crate's loose part. Using the saw
 * item on its spot runs SetOnCrate, which reveals the saw and lets it be touched; each drag event
 * then moves the node and raises onDrag, whose listener Stroke clamps the position and counts. The
 * fields count and isUse carry progress from one drag to the next. The last stroke runs
 * FinishSawing, which sets isComplete so that the drag handlers do nothing more. The events are
 * created in Awake because Start subscribes to onDrag.
 */
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level076;

/// <summary>
/// The saw set on the crate, pulled back and forth by the finger. Every forward stroke that follows
/// a return stroke sinks it deeper; its travel shortens and drifts left as it sinks. Eight strokes
/// free the crate's loose part.
/// </summary>
public sealed class Level076Saw : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Has to stay at 10 or below: after c strokes the right limit lies only 0.1 - 0.01c beyond the
    /// forward mark, so at c = 10 the mark can no longer be passed.
    /// </summary>
    private const int Strokes = 8;
    private const float StrokeShift = -0.04f;
    private const float ReachShrink = -0.05f;
    private const float Reach = 0.7f;
    private const float ForwardMark = 0.6f;
    private const float ReturnMark = 0.2f;
    private const float SinkStep = 0.03f;
    private const float SinkSeconds = 0.2f;
    private const float FadeSeconds = 0.5f;
    private const float ReturnPitch = 1.2f;

    /// <summary>The loose crate part, its collider off until the sawing is done.</summary>
    public Collider2D crateRight = null!;

    /// <summary>Keep x: move only along y.</summary>
    public bool holdX;

    /// <summary>Keep y: move only along x.</summary>
    public bool holdY;

    public Entity sawEntity = null!;

    public TutorialStar? starSaw;
    public TutorialStar? starCrate;

    public EngineEvent onBeginDrag = null!;
    public EngineEvent onDrag = null!;
    public EngineEvent onEndDrag = null!;

    public Vector3 initialPosition;
    public Vector3 touchPosition;
    public Vector3 targetPosition;

    /// <summary>Forward strokes made.</summary>
    public int count;

    /// <summary>A forward stroke has been made and the return stroke is awaited.</summary>
    public bool isUse;

    public bool isComplete;

    private AudioSource? sawSound;
    private Collider2D? collider;
    private SpriteRenderer? sprite;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (isComplete)
        {
            return;
        }

        onBeginDrag.Execute();
        touchPosition = PointerWorld.GrabOf(eventData);
        initialPosition = Node.LocalPosition;
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isComplete)
        {
            return;
        }

        var movement = PointerWorld.Of(eventData) - touchPosition;
        targetPosition = new Vector3(
            holdX ? initialPosition.X : initialPosition.X + movement.X,
            holdY ? initialPosition.Y : initialPosition.Y + movement.Y,
            Node.LocalPosition.Z);

        // Written before the event is raised, because Stroke reads the node's position back and
        // clamps it.
        Node.LocalPosition = targetPosition;
        onDrag.Execute();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // The drag that finishes the sawing ends without onEndDrag, as isComplete is already set
        // by then.
        if (!isComplete)
        {
            onEndDrag.Execute();
        }
    }

    protected override void Awake()
    {
        onBeginDrag = new EngineEvent();
        onDrag = new EngineEvent();
        onEndDrag = new EngineEvent();
    }

    protected override void Start()
    {
        sawSound = GetComponent<AudioSource>();
        collider = GetComponent<Collider2D>();
        sprite = GetComponent<SpriteRenderer>();
        sawEntity.onUse += SetOnCrate;
        sawEntity.minDistance = 1f;
        onDrag += Stroke;
    }

    private void SetOnCrate()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        sprite?.FadeTo(1f, FadeSeconds);
        if (collider is not null)
        {
            collider.Enabled = true;
        }
    }

    private void Stroke()
    {
        var c = count;
        var position = Node.LocalPosition;
        // The left limit moves by 0.04 per stroke and the right one by 0.05, so the travel narrows
        // from 0..0.7 at first to -0.28..0.35 for the eighth stroke.
        position.X = Math.Clamp(position.X, c * StrokeShift, (c * ReachShrink) + Reach);
        Node.LocalPosition = position;

        // The isUse flag makes one pass count once, however many drag events land beyond the mark.
        // The first stroke counts past x 0.6; the saw must then go back below 0.16 before the
        // second can count past 0.56.
        if (position.X > (c * StrokeShift) + ForwardMark && !isUse)
        {
            isUse = true;
            count++;
            PlaySaw(1f);
            // The step is taken from the current y and grows with the count: 0.03, then 0.06. With
            // holdY set, OnDrag takes y from initialPosition, so that is refreshed here; otherwise
            // the next drag event would lift the saw back up.
            Node.MoveLocalYTo(position.Y - (count * SinkStep), SinkSeconds).OnComplete(() => initialPosition = Node.LocalPosition);
            if (count >= Strokes)
            {
                FinishSawing();
            }
        }
        else if (position.X < (c * StrokeShift) + ReturnMark && isUse)
        {
            isUse = false;
            PlaySaw(ReturnPitch);
        }
    }

    private void FinishSawing()
    {
        starCrate?.AddToLevelList();
        starSaw?.Complete();
        isComplete = true;
        AudioManager.Instance?.PlaySound(SoundNames.Magic);
        // The loose part becomes draggable only in the fade's callback, so this step relies on the
        // node having a sprite.
        sprite?.FadeTo(0f, FadeSeconds).OnComplete(() =>
        {
            if (collider is not null)
            {
                collider.Enabled = false;
            }

            crateRight.Enabled = true;
        });
    }

    private void PlaySaw(float pitch)
    {
        if (sawSound is null)
        {
            return;
        }

        sawSound.Pitch = pitch;
        sawSound.PlayIfSoundOn();
    }
}
