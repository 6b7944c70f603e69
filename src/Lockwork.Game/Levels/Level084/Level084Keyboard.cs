using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level084;

/// <summary>The keypad beside the door: the right code opens it and stops the card machine.</summary>
public sealed class Level084Keyboard : Keyboard
{
    public TutorialStar? star;

    public Level084Lever lever = null!;

    public override void OnCorrectPassword()
    {
        base.OnCorrectPassword();
        lever.CompleteLevel();
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        onClick += () => star?.Complete();
    }
}
