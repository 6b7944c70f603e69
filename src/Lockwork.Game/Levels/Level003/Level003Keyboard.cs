using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level003;

/// <summary>The third room's keypad: the first tap on it stops the hand; the right code opens the door.</summary>
public sealed class Level003Keyboard : Keyboard
{
    public TutorialStar? starKeyboard;

    private TutorialController? tutorialController;

    public override void OnCorrectPassword()
    {
        base.OnCorrectPassword();
        starKeyboard?.Complete();
    }

    protected override void Start()
    {
        tutorialController = TutorialController.Instance;
        tutorialController?.Tap(Node.Position);
        starKeyboard?.AddToLevelList();
        onClick += () => tutorialController?.Reset();
    }
}
