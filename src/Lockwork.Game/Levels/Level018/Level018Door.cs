using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level018;

/// <summary>The door with a face: it frowns until the flower blooms, and the flower's key opens it.</summary>
public sealed class Level018Door : Component, IPointerClickHandler
{
    private const float ShakeInterval = 1f;

    /// <summary>The key; its target is the lock.</summary>
    public Entity keyEntity = null!;

    public SpriteRenderer smilingMask = null!;

    /// <summary>The door standing open: invisible at first.</summary>
    public SpriteRenderer door = null!;

    /// <summary>The face on the door, wiggled when the door is touched.</summary>
    public Node face = null!;

    public LocationController controller = null!;

    public TutorialStar? starLock;

    private bool isShaking;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isShaking)
        {
            return;
        }

        isShaking = true;
        face.Wiggle(0.3f, 0.1f);
        Invoke(() => isShaking = false, ShakeInterval);
    }

    protected override void Start()
    {
        starLock?.AddToLevelList();
        keyEntity.onUse.AddAction(Unlock);
    }

    private void Unlock()
    {
        GetComponent<Collider2D>()!.Enabled = false;
        starLock?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        smilingMask.Node.Wiggle(0.3f, 0.1f).OnComplete(() =>
        {
            smilingMask.Node.MoveLocalYTo(-0.5f, 1f).SetEase(Ease.InExpo);
            smilingMask.FadeTo(0f, 0.6f).SetDelay(0.6f).OnComplete(() => door.FadeTo(1f, 1f));
            controller.CompleteLevel(true);
        });
    }
}
