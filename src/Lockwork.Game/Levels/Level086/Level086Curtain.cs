using Lockwork.Engine.Physics;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level086;

/// <summary>The curtain over the wall niche: pulled to its end, it lets the button behind it be pressed.</summary>
public sealed class Level086Curtain : Drag
{
    public Collider2D? button;

    protected override void Start()
    {
        base.Start();
        onComplete += () =>
        {
            if (button is not null)
            {
                button.Enabled = true;
            }
        };
    }
}
