using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level083;

/// <summary>
/// The lever with a gear at its tip (along its local −x). It follows the finger through the half
/// turn from 270 through 0 to 90 degrees (only 0 to 90 while the gear slot is shut) and, let go by
/// a mechanism, snaps onto it and engages it.
/// </summary>
public sealed class Level083Lever : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float EngageDistance = 0.4f;
    private const float EngageSeconds = 0.2f;
    private const int SlotEntry = 2;

    /// <summary>The lever's angle on each mechanism, by entry.</summary>
    public static readonly float[] EngageAngles = [82f, 20f, 4f, 270f];

    /// <summary>The four mechanisms; entry 2 is the gear slot.</summary>
    public Level083Button[] buttons = [];

    /// <summary>The gear at the lever's tip.</summary>
    public Node mainGear = null!;

    public Level083Valve value = null!;

    public TutorialStar? starLever;

    public float angle;

    public Vector3 mousePosition;

    private Level083MovingButton Slot => (Level083MovingButton)buttons[SlotEntry];

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (value.isCompleteLevel)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        starLever?.Complete();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (value.isCompleteLevel)
        {
            return;
        }

        mousePosition = PointerWorld.ToWorld(World.System<PointerSystem>().ScreenPosition);
        var toPointer = mousePosition - Node.Position;
        angle = MathF.Atan2(MathF.Abs(toPointer.Y), toPointer.X) * 180f / MathF.PI;

        var current = Normalized(Node.LocalRotation.Z);
        if (current is > 90f and < 270f)
        {
            return;
        }

        var rotation = Normalized(toPointer.Y > 0f ? angle + 180f : -angle + 180f);
        Node.LocalRotation = new Vector3(0f, 0f, Limited(rotation));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (value.isCompleteLevel)
        {
            return;
        }

        foreach (var button in buttons)
        {
            button.isUsed = false;
        }

        for (var i = 0; i < buttons.Length; i++)
        {
            var button = buttons[i];
            var spot = i == SlotEntry ? button.Node.Parent!.Position : button.Node.Position;
            if (!button.isDisabled && PointerWorld.PlanarDistance(spot, mainGear.Position) < EngageDistance)
            {
                Engage(button, EngageAngles[i]);
                return;
            }
        }
    }

    /// <summary>An angle in degrees, brought into [0, 360).</summary>
    public static float Normalized(float degrees) => ((degrees % 360f) + 360f) % 360f;

    protected override void Start() => starLever?.AddToLevelList();

    /// <summary>
    /// Keeps the lever in its half turn. A finger level with the pivot on its right (180) goes to 90,
    /// so the lever never rests where drags are ignored.
    /// </summary>
    private float Limited(float rotation)
    {
        rotation = rotation switch
        {
            > 90f and <= 180f => 90f,
            > 180f and < 270f => 270f,
            _ => rotation,
        };
        return Slot.isClosed && rotation is > 180f and < 360f ? 0f : rotation;
    }

    private void Engage(Level083Button button, float engageAngle)
    {
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        Tween.Kill(Node);
        Node.RotateLocalTo(new Vector3(0f, 0f, engageAngle), EngageSeconds)
            .SetEase(Ease.OutElastic)
            .OnComplete(() => button.isUsed = true);
    }
}
