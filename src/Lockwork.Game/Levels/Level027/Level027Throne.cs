using System.Numerics;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level027;

/// <summary>
/// The heavy throne in front of the key. Once the horse's wheels are fitted to it, a shake sets it
/// rolling out of the room.
/// </summary>
public sealed class Level027Throne : ShakeToReveal
{
    private const float TipDegrees = 35f;
    private const float RollToX = 5f;

    /// <summary>The key behind the throne (only its bit peeps out); its collider starts disabled.</summary>
    public Collider2D key = null!;

    /// <summary>The loose wheels; their target is the throne.</summary>
    public Entity whellsEntity = null!;

    /// <summary>The wheels as fitted to the throne, invisible at first.</summary>
    public List<SpriteRenderer> wheels = [];

    public SpriteRenderer face = null!;

    public TutorialStar? starWheel;

    /// <summary>Armed once the wheels are fitted.</summary>
    protected override bool ArmedAtStart => false;

    protected override void Start()
    {
        base.Start();
        whellsEntity.minDistance = 1f;
        whellsEntity.onUse += FitWheels;
    }

    private void FitWheels()
    {
        starWheel?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.AxeHit);
        Node.Wiggle(0.2f, 0.1f);
        foreach (var wheel in wheels)
        {
            wheel.FadeTo(1f, 0.5f);
        }

        Activate();
    }

    /// <summary>The throne rolls out of the room and uncovers the key.</summary>
    protected override void Reveal()
    {
        face.FadeTo(1f, 0.2f);
        Node.RotateLocalTo(new Vector3(0f, 0f, TipDegrees), 0.2f).SetEase(Ease.OutElastic).OnComplete(() =>
        {
            key.Enabled = true;
            AudioManager.Instance?.PlaySound(SoundNames.OpeningShutters);
        });
        Node.MoveLocalXTo(RollToX, 1f).SetEase(Ease.InExpo);
    }
}
