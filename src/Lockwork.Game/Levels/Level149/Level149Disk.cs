using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level149;

/// <summary>The loose disk: set in the holder, it stands up there as the top disk, sun side out.</summary>
public sealed class Level149Disk : Component
{
    private const float PickUpDistance = 1f;

    public TutorialStar? star;
    public Level149TopDisk topDisk = null!;

    protected override void Start()
    {
        star?.AddToLevelList();
        var entity = GetComponent<Entity>()!;
        entity.minDistance = PickUpDistance;
        entity.onUse += () =>
        {
            AudioManager.Instance?.PlaySound(SoundNames.Tap);
            star?.Complete();
            topDisk.Activate();
        };
    }
}
