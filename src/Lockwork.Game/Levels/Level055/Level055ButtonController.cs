using Lockwork.Engine.Physics;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level055;

/// <summary>The order in which the buttons must be pressed; played through, it opens the door.</summary>
public sealed class Level055ButtonController : Value
{
    public List<Level055Button> buttons = [];

    public LocationController controller = null!;

    protected override void Start() => onComplete += OnComplete;

    private void OnComplete()
    {
        foreach (var button in buttons)
        {
            if (button.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }

            button.star?.Complete();
        }

        controller.CompleteLevel(true);
    }
}
