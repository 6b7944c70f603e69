using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level098;

/// <summary>The keypad beside the door; tapping it settles its hint, and the right code opens the door.</summary>
public sealed class Level098Keyboard : Keyboard
{
    public TutorialStar? star;

    protected override void Start()
    {
        star?.AddToLevelList();
        onClick += () => star?.Complete();
    }
}
