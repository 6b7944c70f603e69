using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Shared;

/// <summary>A room keypad with a hint marker that the first tap on the keypad settles.</summary>
public abstract class HintedKeyboard : Keyboard
{
    public TutorialStar? starKey;

    protected override void Start()
    {
        starKey?.AddToLevelList();
        onClick += () => starKey?.Complete();
    }
}
