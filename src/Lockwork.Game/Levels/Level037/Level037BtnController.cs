using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Game.Core;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level037;

/// <summary>The peal the bells must ring, in order; rung through, it opens the door.</summary>
public sealed class Level037BtnController : Value
{
    /// <summary>The bells' colliders.</summary>
    public List<Collider2D> buttons = [];

    public LocationController controller = null!;

    public Node door = null!;

    public void OnComplete()
    {
        foreach (var button in buttons)
        {
            button.Enabled = false;
        }

        controller.CompleteLevel(true);
        door.Wiggle(0.3f, 0.2f);
        Enabled = false;
    }

    protected override void Start() => onComplete += OnComplete;
}
