using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level062;

/// <summary>
/// The knife in the open bag: pulled up out of it, it becomes an item; used on the laced tent it
/// slits the canvas and the way is open.
/// </summary>
public sealed class Level062DragKnife : Drag
{
    private const float CutFadeSeconds = 0.5f;

    /// <summary>The slit tent, transparent until the knife cuts it.</summary>
    public SpriteRenderer door = null!;

    public LocationController controller = null!;

    public Level062Bag bag = null!;

    /// <summary>The knife's item, off while it is still in the bag.</summary>
    private Entity knifeEntity = null!;

    protected override void Start()
    {
        knifeEntity = GetComponent<Entity>()!;
        base.Start();
        onComplete += OnCompleteDrag;
        knifeEntity.onUse += OnUseKnife;
    }

    private void OnCompleteDrag()
    {
        GetComponent<Collider2D>()!.Enabled = true;
        knifeEntity.Enabled = true;
        Enabled = false;
    }

    private void OnUseKnife()
    {
        bag.starDoor?.Complete();
        bag.starKnife?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.CottonRip);
        door.FadeTo(1f, CutFadeSeconds);
        controller.CompleteLevel(true);
    }
}
