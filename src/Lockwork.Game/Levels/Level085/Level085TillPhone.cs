using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level085;

/// <summary>The panel on the rail, carrying the key: the phone tilted its way, it slides aside and uncovers the button.</summary>
public sealed class Level085TillPhone : TiltBehaviours
{
    /// <summary>The panel's local x once slid aside.</summary>
    public const float SlidX = 2.1f;

    /// <summary>Where the key rests once the panel has slid.</summary>
    public static readonly Vector3 KeyRest = new(2.1f, -0.3f, -0.04f);

    private const float SlideSeconds = 1f;

    /// <summary>The button's collider, off until the panel has slid.</summary>
    public Collider2D button = null!;

    public Entity keyEntity = null!;

    public TutorialStar? starButton;

    protected override void Start() => onComplete += SlideAside;

    private void SlideAside() =>
        Node.MoveLocalXTo(SlidX, SlideSeconds).OnComplete(() =>
        {
            starButton?.AddToLevelList();
            keyEntity.startPosition = KeyRest;
            button.Enabled = true;
        });
}
