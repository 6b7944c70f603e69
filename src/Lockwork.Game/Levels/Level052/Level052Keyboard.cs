using Lockwork.Engine.Physics;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level052;

/// <summary>The room's keypad: its marker is done at the first tap; the right code opens the door for good.</summary>
public sealed class Level052Keyboard : Keyboard
{
    public TutorialStar? star;

    public override void OnCorrectPassword()
    {
        base.OnCorrectPassword();
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    protected override void Start()
    {
        star?.AddToLevelList();
        onClick += () => star?.Complete();
    }
}
