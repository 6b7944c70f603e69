using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level066;

/// <summary>The keypad lock beside the door: the first tap settles its hint; the right code opens the door.</summary>
public sealed class Level066Keyboard : Keyboard
{
    public TutorialStar? starDoor;

    protected override void Start()
    {
        starDoor?.AddToLevelList();
        onClick += () => starDoor?.Complete();
    }
}
