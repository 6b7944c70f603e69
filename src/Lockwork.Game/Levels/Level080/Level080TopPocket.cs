using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level080;

/// <summary>The bag's upper pocket: its flap is pushed up with an upward swipe while the switch is up.</summary>
public sealed class Level080TopPocket : Slide
{
    private const float OpenY = 0.8f;

    /// <summary>The flap over the pocket.</summary>
    public Node patch = null!;

    /// <summary>The key half under the flap, out of reach until the flap is up.</summary>
    public Collider2D key = null!;

    public Level080Lever leverController = null!;

    public TutorialStar? star;

    public bool IsOpened { get; private set; }

    protected override void Start()
    {
        onTopSlide += Open;
        star?.AddToLevelList();
    }

    private void Open()
    {
        if (leverController.isDown)
        {
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Saw);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        patch.MoveLocalYTo(OpenY, 0.4f).OnComplete(() => key.Enabled = true);
        IsOpened = true;
        leverController.CheckPockets();
    }
}
