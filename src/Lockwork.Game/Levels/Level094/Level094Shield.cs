using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level094;

/// <summary>A shield over the button, armed only while sand runs; a tilt of the phone then slides it up.</summary>
public sealed class Level094Shield : TiltBehaviours
{
    private const float RaisedY = 0.55f;

    public Level094Clock clockController = null!;

    /// <summary>The collider of the button the shield covers.</summary>
    public Collider2D button = null!;

    public TutorialStar? starBtn;

    protected override void Start()
    {
        onComplete += Raise;
        starBtn?.AddToLevelList();
    }

    private void Raise()
    {
        AudioManager.Instance?.PlaySound(SoundNames.DragWood);
        clockController.Complete();
        Node.MoveLocalYTo(RaisedY, 0.5f).OnComplete(() => button.Enabled = true);
    }
}
