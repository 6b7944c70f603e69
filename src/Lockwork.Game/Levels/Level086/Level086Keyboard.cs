using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level086;

/// <summary>The room's keypad: the right code opens the door and freezes the diodes.</summary>
public sealed class Level086Keyboard : Keyboard
{
    public TutorialStar? star;
    public Level086Cells? cellsController;

    public override void OnCorrectPassword()
    {
        base.OnCorrectPassword();
        cellsController?.CompleteLevel();
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        onClick += () => star?.Complete();
    }
}
