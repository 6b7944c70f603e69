using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level139;

/// <summary>Something hidden behind a curtain; one with a place in the room can be put there once the lamp is rubbed.</summary>
public sealed class Level139Item : Component
{
    /// <summary>The item's place, its picture transparent at start; none for an item that belongs nowhere.</summary>
    public Node? entityObj;

    public Level139WindowsController windowsController = null!;

    /// <summary>Placed.</summary>
    public bool IsActive { get; private set; }

    public Entity Entity => GetComponent<Entity>()!;

    /// <summary>Gives the item its place as target: drops there now count.</summary>
    public void ActivateEntity()
    {
        if (entityObj is not null)
        {
            Entity.obj = entityObj;
        }
    }

    public void SetColliderEnabled(bool enabled)
    {
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = enabled;
        }
    }

    protected override void Start()
    {
        Entity.onEndDrag += () => SetColliderEnabled(false);
        if (entityObj is not null)
        {
            Entity.onUse += Place;
        }
    }

    private void Place()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        entityObj!.GetComponent<SpriteRenderer>()?.FadeTo(1f, 0.3f);
        IsActive = true;
        windowsController.CheckJeeneyItems();
    }
}
