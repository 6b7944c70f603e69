using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level064;

/// <summary>The keypad lock by the door; its marker is done once the keypad is opened.</summary>
public sealed class Level064Keyboard : Keyboard
{
    public TutorialStar? star;

    protected override void Start()
    {
        star?.AddToLevelList();
        onClick += () => star?.Complete();
    }
}
