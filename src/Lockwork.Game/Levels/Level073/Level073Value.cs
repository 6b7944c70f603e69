using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level073;

/// <summary>
/// The turns of the magician's box, "0" for left and "1" for right. It stays silent on a wrong
/// turn: the box itself tells the player, by showing the rabbit still inside.
/// </summary>
public sealed class Level073Value : Value
{
    public Level073Box box = null!;

    protected override void Start()
    {
        isMute = true;
        onComplete += () => box.isValid = true;
        notCorrectValue += () => box.isValid = false;
    }
}
