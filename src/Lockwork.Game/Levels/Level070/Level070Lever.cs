using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level070;

/// <summary>The wall lever: pulled down, it lowers the shutter over the niche that holds the second piece.</summary>
public sealed class Level070Lever : Drag
{
    private const float CoverDownY = -1.3f;
    private const float CoverSeconds = 1f;

    /// <summary>The shutter over the niche.</summary>
    public Node doorCover = null!;

    /// <summary>The second piece's collider, off while the shutter is up.</summary>
    public Collider2D twoEntity = null!;

    public TutorialStar? starLever;

    protected override void Start()
    {
        base.Start();
        onComplete += OnLeverDown;
        starLever?.AddToLevelList();
    }

    private void OnLeverDown()
    {
        starLever?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        doorCover.MoveLocalYTo(CoverDownY, CoverSeconds).OnComplete(() => twoEntity.Enabled = true);
    }
}
