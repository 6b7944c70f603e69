using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level103;

/// <summary>The keypad beside the door: the right code opens it through the keypad's default action.</summary>
public sealed class Level103Keyboard : Keyboard
{
    public TutorialStar? starKey;

    protected override void Start()
    {
        starKey?.AddToLevelList();
        onClick += () => starKey?.Complete();
    }
}
