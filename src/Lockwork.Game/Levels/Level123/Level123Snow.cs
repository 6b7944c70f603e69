using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level123;

/// <summary>
/// The snow field: a snow item dropped on it starts the next snowball. Once the third is started
/// the two items left over are turned into the snowman's arms.
/// </summary>
public sealed class Level123Snow : Component
{
    private const float ItemReach = 1f;
    private const float ArmsDelay = 0.2f;
    private const int TopSnowball = 2;

    /// <summary>The snow items; each carries an <see cref="Entity"/> aimed at the field.</summary>
    public List<Collider2D> snowballsCollider = [];

    /// <summary>Bottom, middle and top.</summary>
    public List<Level123Snowball> snowballs = [];

    public Level123Snowman snowman = null!;

    /// <summary>The snowball being made.</summary>
    public int SnowballId { get; set; }

    /// <summary>The snow items not used up yet, in list order.</summary>
    private IEnumerable<Collider2D> Remaining => snowballsCollider.Where(item => !item.IsDestroyed && !item.Node.IsMarkedForDestroy);

    public void SwitchSnows(bool active)
    {
        foreach (var item in Remaining)
        {
            item.Enabled = active;
        }
    }

    /// <summary>A snow item used on the field: the next snowball shows, aimed at its place on the snowman.</summary>
    public void AddShowballEntity()
    {
        SwitchSnows(false);
        var snowball = snowballs[SnowballId];
        snowball.ShowSnowball();
        AudioManager.Instance?.PlaySound(SoundNames.Coin);
        snowball.GetComponent<Entity>()!.obj = snowman.PlaceOf(SnowballId).Node;
        if (SnowballId == TopSnowball)
        {
            Invoke(Hands, ArmsDelay);
        }
    }

    /// <summary>The first item left over becomes the left arm and any later one the right arm; neither makes snowballs any more.</summary>
    public void Hands()
    {
        Entity? left = null;
        Entity? right = null;
        foreach (var item in Remaining)
        {
            var entity = item.GetComponent<Entity>()!;
            entity.onUse.ClearActions();
            entity.obj = null;
            if (left is null)
            {
                left = entity;
            }
            else
            {
                right = entity;
            }
        }

        if (left is not null && right is not null)
        {
            snowman.AddHands(left, right);
        }
    }

    protected override void Start()
    {
        foreach (var item in snowballsCollider)
        {
            var entity = item.GetComponent<Entity>()!;
            entity.minDistance = ItemReach;
            entity.onUse += AddShowballEntity;
        }
    }
}
