using Lockwork.Engine.Physics;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level044;

/// <summary>The tune the tone buttons must play, in order; played through, it opens the door.</summary>
public sealed class Level044ButtonController : Value
{
    public List<Level044Button> buttons = [];

    public LocationController controller = null!;

    protected override void Start() => onComplete += CompleteTune;

    private void CompleteTune()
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
