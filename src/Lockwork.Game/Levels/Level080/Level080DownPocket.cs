using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level080;

/// <summary>The bag's lower pocket: its zip is pulled open with a swipe to the left while the switch is down.</summary>
public sealed class Level080DownPocket : Slide
{
    public SpriteRenderer closedPocket = null!;

    /// <summary>The open pocket, transparent until the zip is pulled.</summary>
    public SpriteRenderer openedPocket = null!;

    /// <summary>The key half inside, hidden and out of reach until the pocket opens.</summary>
    public SpriteRenderer key = null!;

    public Level080Lever leverController = null!;

    public TutorialStar? star;

    public bool IsOpened { get; private set; }

    protected override void Start()
    {
        onLeftSlide += Open;
        star?.AddToLevelList();
    }

    private void Open()
    {
        if (!leverController.isDown)
        {
            return;
        }

        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        closedPocket.FadeTo(0f, 0.5f);
        openedPocket.FadeTo(1f, 0.4f);
        key.FadeTo(1f, 0.4f).OnComplete(() =>
        {
            if (key.GetComponent<Collider2D>() is { } keyCollider)
            {
                keyCollider.Enabled = true;
            }
        });
        IsOpened = true;
        leverController.CheckPockets();
    }
}
