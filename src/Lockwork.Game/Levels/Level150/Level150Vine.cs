using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level150;

/// <summary>A coiled vine on the wall: once the bridge is whole it can be taken down and tied on as a rail.</summary>
public sealed class Level150Vine : Component
{
    private const float PickUpDistance = 1f;

    public Level150Bridge bridge = null!;
    public TutorialStar? star;

    private Entity entity = null!;
    private Collider2D collider = null!;

    public void Activate()
    {
        star?.AddToLevelList();
        entity.Enabled = true;
        collider.Enabled = true;
    }

    protected override void Start()
    {
        bridge.onPlanksEnded += Activate;
        entity = GetComponent<Entity>()!;
        entity.minDistance = PickUpDistance;
        collider = GetComponent<Collider2D>()!;
        entity.onUse += () =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.Tap);
            star?.Complete();
            bridge.AddVine();
        };
    }
}
