using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level076;

/// <summary>
/// The cloth over the crate. The knife rips it away and bares the spot where the saw is set; the
/// cloth also wires the room's item markers and the key's use on the door.
/// </summary>
public sealed class Level076Cloth : Component
{
    private const float KnifeReach = 2.5f;

    public Entity knifeEntity = null!;
    public Entity sawEntity = null!;
    public Entity keyEntity = null!;

    /// <summary>The place on the crate where the saw item is used.</summary>
    public Node saw = null!;

    public Node door = null!;
    public LocationController controller = null!;
    public SpriteRenderer cloth = null!;

    public TutorialStar? starCloth;
    public TutorialStar? starKey;
    public TutorialStar? starDoor;
    public TutorialStar? starSawEntity;
    public TutorialStar? starKnifeEntity;
    public TutorialStar? starSaw;

    private Collider2D? collider;

    protected override void Start()
    {
        collider = GetComponent<Collider2D>();
        knifeEntity.minDistance = KnifeReach;
        knifeEntity.onUse += Rip;
        keyEntity.onBeginDrag += () => starKey?.Complete();
        sawEntity.onBeginDrag += () => starSawEntity?.Complete();
        knifeEntity.onBeginDrag += () => starKnifeEntity?.Complete();
        keyEntity.onUse += OpenDoor;
        starCloth?.AddToLevelList();
        starDoor?.AddToLevelList();
        starSawEntity?.AddToLevelList();
        starKnifeEntity?.AddToLevelList();
    }

    private void Rip()
    {
        starSaw?.AddToLevelList();
        starCloth?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.CottonRip);
        cloth.FadeTo(0f, 0.3f).SetDelay(0.1f);
        Tween.Sequence()
            .Append(cloth.Node.ScaleYTo(1.2f, 0.1f))
            .Append(cloth.Node.ScaleYTo(0.1f, 0.2f));
        sawEntity.obj = saw;
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        Enabled = false;
    }

    private void OpenDoor()
    {
        starDoor?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.ShakeScale(0.2f, 0.1f, vibrato: 10, randomness: 90, snapping: false, fadeOut: true);
        controller.CompleteLevel(true);
    }
}
