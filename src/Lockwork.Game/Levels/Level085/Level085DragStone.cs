using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level085;

/// <summary>The stone on the rail: pushed off it, it frees the panel, and the phone's tilt is armed.</summary>
public sealed class Level085DragStone : Drag
{
    public Level085TillPhone tillController = null!;

    public TutorialStar? starStone;

    protected override void Start()
    {
        base.Start();
        starStone?.AddToLevelList();
        onComplete += PushedAside;
    }

    private void PushedAside()
    {
        tillController.Enabled = true;
        tillController.Activate();
        starStone?.Complete();
    }
}
