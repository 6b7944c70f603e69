using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level078;

/// <summary>The room's keypad: its marker is done at the first tap.</summary>
public sealed class Level078Keyboard : Keyboard
{
    public TutorialStar? star;

    protected override void Start()
    {
        star?.AddToLevelList();
        onClick += () => star?.Complete();
    }
}
