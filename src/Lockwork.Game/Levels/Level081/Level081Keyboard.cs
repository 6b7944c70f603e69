using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level081;

/// <summary>The keypad by the door: its marker is done at the first tap; the right code opens the door.</summary>
public sealed class Level081Keyboard : Keyboard
{
    public TutorialStar? star;

    protected override void Start()
    {
        star?.AddToLevelList();
        onClick += () => star?.Complete();
    }
}
