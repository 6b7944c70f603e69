using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level153;

/// <summary>A dragonfly that settles on a free spot; the room opens when no spot is left free.</summary>
public sealed class Level153Dragonfly : Component
{
    private const float PickUpDistance = 0.5f;

    /// <summary>Every dragonfly of the room, so a taken spot is struck from all of their targets.</summary>
    public List<Level153Dragonfly> dragonflies = [];

    public LocationController controller = null!;

    public TutorialStar? star;

    private Entity entity = null!;

    protected override void Start()
    {
        star?.AddToLevelList();
        entity = GetComponent<Entity>()!;
        entity.IsDestroy = false;
        entity.minDistance = PickUpDistance;
        entity.onUse += Land;
    }

    private void Land()
    {
        star?.Complete();
        entity.Enabled = false;
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        var spot = entity.usedObj!;
        entity.startPosition = spot.Position;
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        dragonflies.ForEach(d => d.GetComponent<Entity>()!.objects.Remove(spot));
        if (entity.objects.Count == 0)
        {
            controller.CompleteLevel(true);
        }
    }
}
