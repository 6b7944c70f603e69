/*
 * Using the key entity marks the chest opened and fades the open picture in over the closed one,
 * after which the crab checks whether the room is done.
 */
using Lockwork.Engine;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level128;

/// <summary>The sunken chest: the whole key opens it.</summary>
public sealed class Level128Chest : Component
{
    public Entity keyEntity = null!;

    /// <summary>The open chest's picture, transparent until the key turns.</summary>
    public SpriteRenderer openedChest = null!;

    public Level128Sebastian crab = null!;

    private SpriteRenderer rend = null!;

    public bool IsOpened { get; private set; }

    protected override void Start()
    {
        rend = GetComponent<SpriteRenderer>()!;
        keyEntity.onUse += Open;
    }

    private void Open()
    {
        // Set before the fades, so a plant cut meanwhile already finds the chest open.
        IsOpened = true;
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        // The check at the end covers plants that were all cut before the chest opened.
        openedChest.FadeTo(1f, 0.3f).SetDelay(1f)
            .OnStart(() => rend.FadeTo(0f, 0.35f).OnComplete(crab.CheckElements));
    }
}
