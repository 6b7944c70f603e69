using Lockwork.Engine;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level024;

/// <summary>The keypad by the door: the berry count typed on it opens the door.</summary>
public sealed class Level024Keyboard : Keyboard
{
    /// <summary>Wiggles when the code is right.</summary>
    public Node door = null!;

    public TutorialStar? star;

    public override void OnCorrectPassword()
    {
        AudioManager.Instance?.PlaySound(SoundNames.Unlock);
        door.Wiggle(0.2f, 0.1f);
        controller?.CompleteLevel(true);
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        onClick += () => star?.Complete();
    }
}
