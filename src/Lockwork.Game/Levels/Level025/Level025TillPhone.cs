using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level025;

/// <summary>The tilt that slides the fallen guard off the lever; armed once he lies on the floor.</summary>
public sealed class Level025TillPhone : TiltBehaviours
{
    /// <summary>Where the fallen guard ends up, in his parent's coordinates.</summary>
    public const float SlidX = -0.75f;

    /// <summary>The lever behind the guard; it starts disabled.</summary>
    public Collider2D lever = null!;

    public Node fallenGardian = null!;

    public TutorialStar? starLever;

    protected override void Start() => onComplete += SlideAway;

    private void SlideAway()
    {
        starLever?.AddToLevelList();
        fallenGardian.MoveLocalXTo(SlidX, 0.5f).SetEase(Ease.InExpo).OnComplete(() => lever.Enabled = true);
    }
}
