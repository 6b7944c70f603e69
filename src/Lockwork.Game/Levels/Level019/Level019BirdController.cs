using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level019;

/// <summary>The padlock that listens to the birds: the tune on the sheet, sung bird by bird, drops it off the door.</summary>
public sealed class Level019BirdController : Value
{
    public LocationController controller = null!;

    public SpriteRenderer locker = null!;

    public List<Collider2D> birds = [];

    /// <summary>The bird perched on the door; it flies off as the door opens.</summary>
    public SpriteRenderer birdOnDoor = null!;

    protected override void Start() => onComplete.AddAction(Open);

    private void Open()
    {
        birds.ForEach(bird => bird.Enabled = false);
        locker.Node.Wiggle(0.3f, 0.1f)
            .OnStart(() => AudioManager.Instance?.PlaySound(SoundNames.Unlock))
            .OnComplete(Drop);
    }

    private void Drop()
    {
        locker.FadeTo(0f, 0.5f).SetDelay(0.5f);
        locker.Node.MoveLocalYTo(-1f, 1f).SetEase(Ease.InExpo).OnComplete(() =>
        {
            birdOnDoor.FadeTo(0f, 0.8f);
            controller.CompleteLevel(true);
        });
    }
}
