using System.Collections;
using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level094;

/// <summary>
/// The hourglass: dragged, its top follows the finger; let go, it settles upright or upside down.
/// Coming to rest the other way round than before starts a five-second sand run during which a tilt
/// of the phone lifts the shield.
/// </summary>
public sealed class Level094Clock : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float SettleSeconds = 0.5f;
    private const float LampSeconds = 0.2f;
    private const float LampRestAlpha = 0.5f;
    private const float SandSeconds = 3f;
    private const float LampDelaySeconds = 2f;
    private const float HolderSeconds = 0.2f;

    public ParticleEmitter? sandParticles;

    /// <summary>The glow that invites the player to drag.</summary>
    public SpriteRenderer? clockLamp;

    public Node leftHolder = null!;
    public Node rightHolder = null!;

    public TutorialStar? starLamp;

    public Level094Shield shield = null!;

    private float angle;
    private Vector3 mousePosition;
    private bool isComplete;
    private bool isFlip;

    /// <summary>Sand is running.</summary>
    public bool IsActiveSand { get; private set; }

    /// <summary>The tilt is done: the hourglass takes no more drags (a sand run goes on to its end).</summary>
    public void Complete()
    {
        isComplete = true;
        Enabled = false;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        starLamp?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.DragPaper);
        clockLamp?.FadeTo(0f, LampSeconds);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isComplete || IsActiveSand)
        {
            return;
        }

        mousePosition = PointerWorld.Of(eventData);
        var toPointer = new Vector2(mousePosition.X - Node.Position.X, mousePosition.Y - Node.Position.Y);
        angle = MathF.Acos(Math.Clamp(Vector2.Normalize(toPointer).X, -1f, 1f)) * (180f / MathF.PI);
        var z = mousePosition.Y > Node.Position.Y ? 270f + angle : 270f - angle;
        Node.EulerAngles = Node.EulerAngles with { Z = z };
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (isComplete || IsActiveSand)
        {
            return;
        }

        var z = ((Node.EulerAngles.Z % 360f) + 360f) % 360f;
        var upright = z is < 90f or > 270f;
        Node.RotateTo(new Vector3(0f, 0f, upright ? 0f : 180f), SettleSeconds).OnComplete(() => Settled(upsideDown: !upright));
    }

    protected override void Start() => starLamp?.AddToLevelList();

    /// <summary>The sand runs exactly when the hourglass comes to rest the other way round.</summary>
    private void Settled(bool upsideDown)
    {
        if (upsideDown != isFlip)
        {
            isFlip = upsideDown;
            IsActiveSand = true;
            StartRoutine(SandRun());
            return;
        }

        IsActiveSand = false;
        clockLamp?.FadeTo(LampRestAlpha, LampSeconds);
    }

    private IEnumerator SandRun()
    {
        shield.Activate();
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        MoveHolders(-0.26f, 0.27f);
        sandParticles?.Play();
        yield return Wait.Seconds(SandSeconds);

        sandParticles?.Stop();
        clockLamp?.FadeTo(LampRestAlpha, LampSeconds).SetDelay(LampDelaySeconds).OnStart(() =>
        {
            MoveHolders(-0.14f, 0.16f);
            shield.Deactivate();
            IsActiveSand = false;
        });
    }

    private void MoveHolders(float left, float right)
    {
        leftHolder.MoveLocalXTo(left, HolderSeconds).SetEase(Ease.InExpo);
        rightHolder.MoveLocalXTo(right, HolderSeconds).SetEase(Ease.InExpo);
    }
}
